namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the table of ad placement names: those the picture collection's videos use.</summary>
public static class AdPlacement
{
    public const string VAD_LP_GET_ANOTHER = "VAD_GEPI";
    public const string VAD_LP_PUZZLE_COMPLETE_EXTRA_COIN = "VAD_COPU";
    public const string VAD_LP_GROUP_COMPLETE_EXTRA_COIN = "VAD_CLGR";
}
