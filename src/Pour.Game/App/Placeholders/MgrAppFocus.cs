namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the focus tracker and hot start.</summary>
public static class MgrAppFocus
{
    /// <summary>The next return follows an outside link the game opened.</summary>
    public static bool BackFromLink { get; set; }

    public static void OnLeaveGame() => Placeholder.Note("MgrAppFocus.OnLeaveGame");

    public static void OnEnterGame() => Placeholder.Note("MgrAppFocus.OnEnterGame");
}
