namespace Pour.Game.Play.Bottle;

/// <summary>
/// World units per UI unit on the play screen. Skin sizes, click areas and drift speeds are given in
/// UI units (a 1080 x 1920 reference screen) and become world lengths through this factor. The screen
/// adaptation sets it once the window size is known; the default fits a camera 10 world units tall.
/// </summary>
public static class PlayScale
{
    public const float DefaultUIRootScale = 10f / 1920f;

    private static float uiRootScale = DefaultUIRootScale;

    public static float UIRootScale
    {
        get => uiRootScale;
        set => uiRootScale = value > 0f && float.IsFinite(value) ? value : DefaultUIRootScale;
    }
}
