using Pour.Engine.Core;

namespace Pour.Game.Meta;

/// <summary>An on/off switch: its children "on" and "off", one of them shown.</summary>
public class CtrSettingBtnBase : Behaviour
{
    private SceneObject? off, on;

    public bool IsOn => on?.ActiveSelf == true;

    public void InitUI()
    {
        off = Owner.Find("off");
        on = Owner.Find("on");
        Select(false);
    }

    public void Select(bool isOn)
    {
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
    }
}
