/*
 * Binds the win-count label at Init and rewrites it whenever the win-count event fires; Execute
 * only toggles the label's visibility.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Play.Flow;

namespace Pour.Game.Play.Beta;

/// <summary>A label with the win count, following real wins and developer additions alike.</summary>
public sealed class CheatShowWinCount : CheatCommand
{
    public const string PREFIX = "WinCount: ";
    private Text? text;

    public override string Name => "ShowWinCount";

    public override void Init()
    {
        text = MgrBetaMode.BetaMode?.Find(BetaModeTemplates.WIN_COUNT_LABEL + "/Text")?.GetComponent<Text>();
        MgrLevelProgress.Instance.OnWinCountChangedCheat += Show;
        // The event reports only later changes, so the starting count is written here.
        Show(MgrLevelProgress.Instance.WinCount);
    }

    private void Show(int winCount)
    {
        // The subscription can outlast the label, or the label may be missing.
        if (Component.IsAlive(text)) text!.Value = PREFIX + winCount;
    }

    public override void Execute() => TogglePanel(BetaModeTemplates.WIN_COUNT_LABEL);
}
