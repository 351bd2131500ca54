/*
 * Names the animation clips of a button's press and release.
 */
namespace Pour.Game.Foundation.UI;

public static class UIAnimClipNames
{
    public const string CLICK_BUTTON_DOWN_ANIMATION_CLIP_NAME = "btnstuffdown_big";
    public const string CLICK_BUTTON_UP_ANIMATION_CLIP_NAME = "btnstuffup_big";
}
