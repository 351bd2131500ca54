/*
 * Shared UI constants: a cache duration and the names of the show-in and show-out clips.
 */
namespace Pour.Game.Foundation.Core;

public static class UIConst
{
    /// <summary>Seconds.</summary>
    public const float UI_CACHE_DURATION = 10.0f;
    public const string ANIMATION_CLIP_NAME_OF_UI_SHOW_IN = "ShowIn";
    public const string ANIMATION_CLIP_NAME_OF_UI_SHOW_OUT = "ShowOut";
}
