using Pour.Engine.Core;

namespace Pour.Game.Services.Ads;

/// <summary>
/// Base of the buttons that offer a rewarded video: its own set-up and the current readiness once,
/// when created (or first enabled, whichever comes first), in the registry while enabled, out of it
/// when disabled or destroyed.
/// </summary>
public abstract class CtrInspireBtnBase : Behaviour, IInspireBtn
{
    private bool setUp;

    protected override void Awake() => SetUp();

    protected override void OnEnable()
    {
        SetUp();
        MgrInspireBtn.Instance.Register(this);
    }

    protected override void OnDisable() => MgrInspireBtn.Instance.Unregister(this);

    protected override void OnDestroy() => MgrInspireBtn.Instance.Unregister(this);

    protected abstract void OnInit();

    public abstract void SetHasAdState();

    public abstract void SetNoAdState();

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        OnInit();
        MgrInspireBtn.Instance.Refresh(this);
    }
}
