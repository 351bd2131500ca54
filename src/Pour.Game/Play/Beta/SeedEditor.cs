using System.Globalization;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Puzzle;

namespace Pour.Game.Play.Beta;

/// <summary>
/// The seed editor: writes the current game's full-tube count and seed ("7|12345") into line N of
/// the normal or hard challenge list, and copies the lists or the current entry to the clipboard.
/// </summary>
public sealed class SeedEditor
{
    public const string SUCCESS = "Water Save Success";
    public const string RANDOM_SEED = "randomSeed:";
    public const string TARGET_LEVEL = "targetLevel:";

    private readonly InputField? levelInput;
    private readonly Toggle? normalToggle, hardToggle;
    private readonly Text? preview;

    public ChallengeSeedLists Lists { get; }

    /// <summary>The last message of the save button, as it went to the log; null when nothing happened.</summary>
    public string? LastMessage { get; private set; }

    public SeedEditor(SceneObject? panel, ChallengeSeedLists lists)
    {
        Lists = lists;
        levelInput = panel?.Find("LevelInputField")?.GetComponent<InputField>();
        normalToggle = panel?.Find("ToggleGroup/ToggleNormal")?.GetComponent<Toggle>();
        hardToggle = panel?.Find("ToggleGroup/ToggleHard")?.GetComponent<Toggle>();
        preview = panel?.Find("Preview")?.GetComponent<Text>();
        MgrInputForClick.OnClick(panel?.Find("SaveBtn"), () => Save(levelInput?.Text, normalToggle?.IsOn == true, hardToggle?.IsOn == true));
        MgrInputForClick.OnClick(panel?.Find("CopyBtn"), CopyLists);
        MgrInputForClick.OnClick(panel?.Find("CopyCurBtn"), CopyCurrent);
        MgrInputForClick.OnClick(panel?.Find("closeBtn"), () => panel!.SetActive(false));
    }

    private static WaterGame? CurrentGame => PlaySession.IsCreated ? PlaySession.Instance.CurGame : null;

    public static string EntryOf(WaterGame game) => game.FullTubeCount().ToString(CultureInfo.InvariantCulture) + "|" + game.randomSeed.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The save button, while the play page is current: a game with no seed (built from a tube list)
    /// and a level outside 1..100 are reported and change nothing; a level that is not a number does nothing.
    /// </summary>
    public void Save(string? typedLevel, bool normal, bool hard)
    {
        LastMessage = null;
        if (MgrUI.Instance.CurPage is not PageCorePlay) return;
        var game = CurrentGame;
        if (game == null || !Lists.Loaded) return;
        if (game.randomSeed < 0)
        {
            Report(RANDOM_SEED + game.randomSeed.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (!int.TryParse(typedLevel, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)) return;
        if (level < 1 || level > ChallengeSeedLists.EditorCount)
        {
            Report(TARGET_LEVEL + level.ToString(CultureInfo.InvariantCulture));
            return;
        }
        string entry = EntryOf(game);
        if (normal)
        {
            Lists.Normal!.Set(level - 1, entry);
            Lists.SaveNormal();
        }
        if (hard)
        {
            Lists.Hard!.Set(level - 1, entry);
            Lists.SaveHard();
        }
        Report(SUCCESS);
    }

    private void Report(string message)
    {
        LastMessage = message;
        DebugUtil.LogColor(message);
    }

    public void CopyLists() => SystemClipboard.Copy(Lists.BothTexts);

    public void CopyCurrent()
    {
        var game = CurrentGame;
        if (game == null) return;
        string entry = EntryOf(game);
        if (Component.IsAlive(preview)) preview!.Value = entry;
        SystemClipboard.Copy(entry);
    }
}
