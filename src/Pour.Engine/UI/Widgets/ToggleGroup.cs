/*
 * Keeps the list of enabled toggles, which register and unregister themselves, and switches the
 * others off when one reports itself on. AllowSwitchOff is only stored here; the toggle's click
 * handler obeys it.
 */
using Pour.Engine.Core;

namespace Pour.Engine.UI;

/// <summary>Keeps at most one of its toggles on; unless switching off is allowed, one stays on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }
    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Unregister(Toggle t) => toggles.Remove(t);

    /// <summary>
    /// Switching a toggle off through IsOn tells its listeners but does not call back here, so the
    /// loop cannot recurse.
    /// </summary>
    internal void NotifyOn(Toggle on)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != on && toggles[i].IsOn) toggles[i].IsOn = false;
    }

    public Toggle? ActiveToggle()
    {
        for (int i = 0; i < toggles.Count; i++) if (toggles[i].IsOn) return toggles[i];
        return null;
    }

    public void SetAllTogglesOff()
    {
        for (int i = 0; i < toggles.Count; i++) toggles[i].IsOn = false;
    }
}
