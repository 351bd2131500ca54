namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the screen, canvas and ad-height metrics.</summary>
public static class ScreenAdaptUtil
{
    public static void Init() => Placeholder.Note("ScreenAdaptUtil.Init");
}
