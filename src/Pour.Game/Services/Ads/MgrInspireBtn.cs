/*
 * Holds the set of enabled video buttons and switches their look. Buttons register and unregister
 * themselves through CtrInspireBtnBase, and each gets the current readiness on registering. After
 * Init, the loaded and run-out messages update the whole set at once.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Ads;

/// <summary>Keeps every enabled rewarded-video button in step with the video's readiness.</summary>
public sealed class MgrInspireBtn : MgrSingleton<MgrInspireBtn>
{
    private readonly HashSet<IInspireBtn> inspireSet = new();
    private readonly List<IInspireBtn> pass = new();

    public int Count => inspireSet.Count;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        MgrMsg.ADVLoaded += AllHaveAd;
        MgrMsg.ADVRunOutOf += AllHaveNoAd;
        inited = true;
    }

    public void Register(IInspireBtn button)
    {
        // A duplicate is logged and not added twice, but its look is still refreshed.
        if (!inspireSet.Add(button)) DebugUtil.LogError("repeat register " + button.GetType().Name);
        Refresh(button);
    }

    public void Unregister(IInspireBtn button) => inspireSet.Remove(button);

    public bool IsRegistered(IInspireBtn button) => inspireSet.Contains(button);

    public void Refresh(IInspireBtn button)
    {
        // Asks MgrAd directly, so a button is right even if it missed earlier messages.
        if (MgrAd.Instance.IsRewardVideoReady) button.SetHasAdState();
        else button.SetNoAdState();
    }

    private void AllHaveAd() => ForEach(static b => b.SetHasAdState());

    private void AllHaveNoAd() => ForEach(static b => b.SetNoAdState());

    // A button may leave the set from inside its own handler, so the pass runs over a copy.
    private void ForEach(Action<IInspireBtn> apply)
    {
        pass.Clear();
        pass.AddRange(inspireSet);
        foreach (var button in pass)
        {
            // Caught per button, so one that throws does not keep the rest from updating.
            try { apply(button); }
            catch (Exception e) { Pour.Engine.Core.Log.Exception(e, "rewarded button " + button.GetType().Name); }
        }
        pass.Clear();
    }
}
