using Pour.Engine.Core;

namespace Pour.Game.Play.Page;

/// <summary>The theme button's red dot (something new in the shop).</summary>
public sealed class CtrThemeBtn : Behaviour
{
    private SceneObject? redPoint;

    public void Init() => redPoint = Owner.Find("redPoint");

    public void ShowRedPoint(bool on)
    {
        if (redPoint != null && redPoint.ActiveSelf != on) redPoint.SetActive(on);
    }
}
