using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;

namespace Pour.Game.Play.Page;

/// <summary>The challenge button: a pause icon while a challenge is played, its own icon otherwise.</summary>
public sealed class CtrChallengeBtn : Behaviour
{
    public Sprite? pasueSprite;
    private Image? iconImg;

    public bool IsPauseState => iconImg != null && iconImg.OverrideSprite != null;

    public void Init() => iconImg = Owner.Find("Image")?.GetComponent<Image>();

    public void SetPauseState()
    {
        if (iconImg != null) iconImg.OverrideSprite = pasueSprite;
    }

    public void SetNormalState()
    {
        if (iconImg != null) iconImg.OverrideSprite = null;
    }
}
