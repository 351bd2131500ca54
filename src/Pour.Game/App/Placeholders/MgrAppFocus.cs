namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the focus tracker and hot start.</summary>
public static class MgrAppFocus
{
    /// <summary>The next return follows an ad or a system page the game opened.</summary>
    public static bool BackFromAD { get; set; }

    /// <summary>The next return follows the rating page.</summary>
    public static bool BackFromRate { get; set; }

    /// <summary>The next return follows sharing.</summary>
    public static bool BackFromShare { get; set; }

    /// <summary>The next return follows an outside link the game opened.</summary>
    public static bool BackFromLink { get; set; }

    public static void OnLeaveGame() => Placeholder.Note("MgrAppFocus.OnLeaveGame");

    public static void OnEnterGame() => Placeholder.Note("MgrAppFocus.OnEnterGame");

    public static void ResetForTests() => BackFromAD = BackFromRate = BackFromShare = BackFromLink = false;
}
