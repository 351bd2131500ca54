using Pour.Engine.Core;

namespace Pour.Game.Meta.Settings;

/// <summary>An on/off button: its child "on" shows while selected, "off" otherwise.</summary>
public sealed class CtrSettingBtnBase : Behaviour
{
    public SceneObject? off { get; private set; }
    public SceneObject? on { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>Finds "off" and "on" and starts off.</summary>
    public void InitUI()
    {
        off = Owner.Find("off");
        on = Owner.Find("on");
        Select(false);
    }

    public void Select(bool selected)
    {
        IsSelected = selected;
        on?.SetActive(selected);
        off?.SetActive(!selected);
    }
}
