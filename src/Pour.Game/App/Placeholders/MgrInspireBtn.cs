/*
 * Keeps the set of registered buttons and switches each between its has-ad and no-ad look. A
 * button gets its state at once when it registers; afterwards OnFrame compares MgrAd's readiness
 * with the last value seen and refreshes them all only when it flips.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the registry of rewarded-video buttons: they follow the video's readiness, checked every frame.</summary>
public sealed class MgrInspireBtn : MgrSingleton<MgrInspireBtn>
{
    private readonly HashSet<IInspireBtn> inspireSet = new();
    /// <summary>
    /// Copy walked by OnFrame, since a button's state change may register or unregister buttons,
    /// and changing the set while enumerating it could throw.
    /// </summary>
    private readonly List<IInspireBtn> scratch = new();
    private bool readyShown;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }

    public int Count => inspireSet.Count;

    public void Register(IInspireBtn button)
    {
        // A repeated registration is logged and leaves a single entry; the button is still
        // refreshed.
        if (!inspireSet.Add(button)) DebugUtil.LogError("repeat register " + button.GetType().Name);
        Refresh(button);
    }

    public void Unregister(IInspireBtn button) => inspireSet.Remove(button);

    public void Refresh(IInspireBtn button)
    {
        if (MgrAd.Instance.IsRewardVideoReady) button.SetHasAdState();
        else button.SetNoAdState();
    }

    public override void OnFrame()
    {
        bool ready = MgrAd.Instance.IsRewardVideoReady;
        if (ready == readyShown) return;
        readyShown = ready;
        scratch.Clear();
        scratch.AddRange(inspireSet);
        foreach (var button in scratch)
        {
            // Components that died without unregistering are dropped here rather than called.
            if (button is Component c && !Component.IsAlive(c)) { inspireSet.Remove(button); continue; }
            Refresh(button);
        }
        scratch.Clear();
    }
}
