/*
 * Runs a subclass's OnInit once, from Awake or OnEnable, whichever comes first. OnEnable then puts
 * the button in MgrInspireBtn's set, through which it hears later changes in video readiness,
 * until it is disabled or destroyed.
 */
using Pour.Engine.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in base of the rewarded-video buttons: set up once, registered while enabled.</summary>
public abstract class CtrInspireBtnBase : Behaviour, IInspireBtn
{
    private bool setUp;

    protected abstract void OnInit();

    public abstract void SetHasAdState();

    public abstract void SetNoAdState();

    protected override void Awake() => SetUp();

    protected override void OnEnable()
    {
        SetUp();
        MgrInspireBtn.Instance.Register(this);
    }

    protected override void OnDisable() => MgrInspireBtn.Instance.Unregister(this);

    /// <summary>
    /// Repeating the removal after OnDisable is harmless: the set ignores a button it does not
    /// hold.
    /// </summary>
    protected override void OnDestroy() => MgrInspireBtn.Instance.Unregister(this);

    private void SetUp()
    {
        if (setUp) return;
        // Set before OnInit, so a re-entrant call cannot run OnInit twice.
        setUp = true;
        OnInit();
        MgrInspireBtn.Instance.Refresh(this);
    }
}
