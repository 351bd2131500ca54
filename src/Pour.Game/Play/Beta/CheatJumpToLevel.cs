using System.Globalization;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;

namespace Pour.Game.Play.Beta;

/// <summary>The jump panel: a level number and a button that opens that main level on the play page.</summary>
public sealed class CheatJumpToLevel : CheatCommand
{
    /// <summary>Where an empty, non-numeric or non-positive input goes.</summary>
    public const int DEFAULT_LEVEL = 3;

    private InputField? input;
    private bool bound;

    public override string Name => "JumpToLevel";

    public override void Init()
    {
        if (bound) return;
        bound = true;
        var panel = MgrBetaMode.BetaMode?.Find(BetaModeTemplates.JUMP_PANEL);
        input = panel?.Find("InputField")?.GetComponent<InputField>();
        MgrInputForClick.OnClick(panel?.Find("JumpBtn"), () => Jump(input?.Text));
        MgrInputForClick.OnClick(panel?.Find("closeBtn"), () => panel!.SetActive(false));
    }

    public override void Execute() => TogglePanel(BetaModeTemplates.JUMP_PANEL);

    public static int ReadLevel(string? typed)
    {
        if (int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) && level > 0) return level;
        Log.Info($"jump: \"{Log.Escape(typed ?? "")}\" is not a level; going to level {DEFAULT_LEVEL}");
        return DEFAULT_LEVEL;
    }

    /// <summary>The jump button's work; nothing happens unless the play page is current.</summary>
    public static void Jump(string? typed)
    {
        if (CurrentPlayPage == null) return;
        MgrGameFlow.Instance.JumpToLevel(ReadLevel(typed));
    }
}
