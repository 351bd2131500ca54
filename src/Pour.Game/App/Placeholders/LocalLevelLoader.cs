namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the level-file group pick of the first launch.</summary>
public static class LocalLevelLoader
{
    public static void InitGroup() => Placeholder.Note("LocalLevelLoader.InitGroup");
}
