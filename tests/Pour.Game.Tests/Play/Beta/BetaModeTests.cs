/*
 * Checks the developer overlay: that it appears only when switched on, that its panel lists the
 * commands in a fixed order, and that a command changes no more of the watched state than it
 * should. BetaFixture launches the play page with or without the overlay and presses its buttons
 * by path. The command test takes a snapshot with State, runs a command and lets Diff turn the
 * changes into one line of text. Other tests follow the win count label and the jump to a typed
 * level.
 */
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Game.Play.Beta;
using Pour.Game.Play.Flow;
using Pour.Puzzle;

namespace Pour.Game.Tests.Play.Beta;

public sealed class BetaModeTests : IDisposable
{
    private readonly BetaFixture beta = new();

    public void Dispose() => beta.Dispose();

    /// <summary>
    /// Each name is at once the command's Name, its button's object name and the caption shown, and
    /// RunCommand uses it as the last part of the path. A command that is added, renamed or moved
    /// has to be changed here too.
    /// </summary>
    private static readonly string[] PanelOrder =
    {
        "StartGame", "SaveForChallenge", "Skip", "Skip10", "JumpToLevel", "AddCoin", "AddTap", "AddUndo",
        "ShowGameConfig", "AddWinCount4", "AddWinCount10", "ShowWinCount",
    };

    [Fact]
    public void ANormalStartHasNoOverlayAndInitialisingWithTheSwitchOffKeepsItHidden()
    {
        beta.Launch(dev: false);
        // Asked before the first use of beta.Beta, which goes through Instance, so the check
        // describes what the launch alone has done.
        Assert.False(MgrBetaMode.IsCreated);
        Assert.Null(beta.Play.Game.Host.Find("UIRoot/BetaMode"));

        // Init builds the command list even with the switch off; only the overlay's visibility
        // depends on IsOn, which acts at once when set below.
        beta.Beta.Init();
        beta.Play.Game.Step();
        Assert.False(MgrBetaMode.IsOn);
        Assert.False(MgrBetaMode.BetaMode!.ActiveInHierarchy);
        Assert.Equal(PanelOrder, beta.Beta.Commands.Select(c => c.Name));

        MgrBetaMode.IsOn = true;
        Assert.True(MgrBetaMode.BetaMode.ActiveInHierarchy);
    }

    [Fact]
    public void TheDevStartShowsTheButtonWhichOpensAndClosesTheTwelveCommandsInOrder()
    {
        beta.Launch();
        Assert.True(MgrBetaMode.IsOn);
        Assert.False(beta.Beta.PanelShown);
        beta.Click("btn");
        Assert.True(beta.Beta.PanelShown);
        var content = beta.Find("CheatBtnPanel/Viewport/Content")!;
        Assert.Equal(PanelOrder, content.Children.Select(c => c.Name));
        Assert.Equal(PanelOrder, content.Children.Select(c => c.Find("Text")!.GetComponent<Text>()!.Value));
        Assert.DoesNotContain(beta.Beta.Commands, c => c is CheatChangeBottle);

        beta.Click("CheatBtnPanel/closeBtn");
        Assert.False(beta.Beta.PanelShown);
        // The small button toggles: the first press opens the panel again and the second closes
        // it.
        beta.Click("btn");
        beta.Click("btn");
        Assert.False(beta.Beta.PanelShown);
    }

    /// <summary>What a command may touch: the level and wins (live and saved), taps, coins, the game's undos (live and saved) and the game state.</summary>
    private SortedDictionary<string, string> State()
    {
        // Null when no board is saved, as after a win; the snapshot then says "none", which gives
        // changes such as "undos saved 5->none".
        var saved = PlayPageFixture.SavedBoard();
        return new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["level"] = MgrLevelProgress.Instance.CurrentLevel.ToString(),
            ["level saved"] = PrefsUtil.GetInt(LevelProgress.CURRENT_LEVEL_SAVE_KEY).ToString(),
            ["wins"] = MgrLevelProgress.Instance.WinCount.ToString(),
            ["wins saved"] = PrefsUtil.GetInt(LevelProgress.WIN_COUNT_SAVE_KEY).ToString(),
            ["taps saved"] = PrefsUtil.GetInt(MgrTapCount.TAP_COUNT_SAVE_KEY, -1).ToString(),
            ["coins"] = MgrCoin.Instance.CoinCount.ToString(),
            ["undos"] = beta.Play.Cur.undoCount.ToString(),
            ["undos saved"] = saved == null ? "none" : saved.undoCount.ToString(),
            ["state"] = PlaySession.gameState.ToString(),
        };
    }

    /// <summary>
    /// Keys come in ordinal order, so the text is stable and can be compared whole: a skip from
    /// level 5 begins "level 5-&gt;6; level saved 5-&gt;6". An empty string means nothing watched
    /// has changed. Both snapshots must have the same keys.
    /// </summary>
    private static string Diff(SortedDictionary<string, string> before, SortedDictionary<string, string> after) =>
        string.Join("; ", before.Where(p => after[p.Key] != p.Value).Select(p => $"{p.Key} {p.Value}->{after[p.Key]}"));

    /// <summary>
    /// Live and saved values are listed apart because commands differ in what they store:
    /// AddWinCount4 moves only the live wins, while Skip also moves the saved level and wins and
    /// removes the saved board.
    /// </summary>
    [Theory]
    [InlineData("AddCoin", "coins 0->500")]
    [InlineData("AddTap", "taps saved 2->4")]
    [InlineData("AddUndo", "undos 5->10; undos saved 5->10")]
    [InlineData("AddWinCount4", "wins 0->4")]
    [InlineData("AddWinCount10", "wins 0->10")]
    [InlineData("Skip", "level 5->6; level saved 5->6; state Playing->Win; undos saved 5->none; wins 0->1; wins saved 0->1")]
    [InlineData("Skip10", "level 5->6; level saved 5->6; state Playing->Win; undos saved 5->none; wins 0->1; wins saved 0->1")]
    [InlineData("ShowGameConfig", "")]
    [InlineData("ShowWinCount", "")]
    public void EachCommandChangesOnlyWhatItIsFor(string label, string change)
    {
        beta.Launch();
        // Taps and the game are saved before the first snapshot, so that the saved entries start
        // from real values, 2 taps and 5 undos, and a command's own save does not show up as a
        // change from nothing.
        PrefsUtil.SetInt(MgrTapCount.TAP_COUNT_SAVE_KEY, MgrTapCount.Instance.TapCount.CurData);
        MgrGameSave.Instance.Save();
        beta.Play.Game.Step();
        var before = State();

        beta.RunCommand(label);
        beta.Play.Run(0.2f);

        Assert.Equal(change, Diff(before, State()));
    }

    [Fact]
    public void SkipShowsTheWinPopupAndShowGameConfigLogsItsThreeLines()
    {
        beta.Launch();
        beta.RunCommand("ShowGameConfig");
        Assert.True(beta.Play.Game.Logged("ServerTest:False"));
        Assert.True(beta.Play.Game.Logged("DataInGame:{\"version\":14,\"cVersion\":2,"));
        Assert.True(beta.Play.Game.Logged("DataInServer:null"));

        beta.RunCommand("Skip");
        beta.Play.Run(0.5f);
        Assert.True(beta.Play.WinPopupShowing);
    }

    [Fact]
    public void TheWinCountLabelFollowsRealWinsAndDeveloperAdditions()
    {
        beta.Launch();
        beta.RunCommand("ShowWinCount");
        var label = beta.Find(BetaModeTemplates.WIN_COUNT_LABEL)!;
        var text = label.Find("Text")!.GetComponent<Text>()!;
        Assert.True(label.ActiveInHierarchy);
        Assert.Equal("WinCount: 0", text.Value);

        beta.RunCommand("AddWinCount4");
        Assert.Equal("WinCount: 4", text.Value);
        beta.Play.Play("1_1_1", "1", "2_2_2_2", "");
        // The single pour from bottle 1 to bottle 0 wins the puzzle, so the four wins added by the
        // command become 5 by a real one.
        beta.Play.Session.Pour(1, 0);
        Assert.Equal("WinCount: 5", text.Value);

        beta.RunCommand("ShowWinCount");
        Assert.False(label.ActiveInHierarchy);
    }

    /// <summary>
    /// Empty, non-numeric, zero and negative input falls back to level 3. For the empty row the
    /// field is not touched at all.
    /// </summary>
    [Theory]
    [InlineData("", 3)]
    [InlineData("abc", 3)]
    [InlineData("0", 3)]
    [InlineData("-7", 3)]
    [InlineData("500", 500)]
    public void TheJumpOpensTheTypedLevelOrLevelThreeAndKeepsTheSavedLevel(string typed, int level)
    {
        beta.Launch();
        beta.RunCommand("JumpToLevel");
        Assert.True(beta.Find(BetaModeTemplates.JUMP_PANEL)!.ActiveInHierarchy);
        if (typed.Length > 0) beta.Type("JumpToLevel/InputField", typed);
        beta.Click("JumpToLevel/JumpBtn");

        Assert.True(beta.Play.Game.Host.RunUntil(() => beta.Play.Page.curGame?.level == level, 3f), $"level {level} never opened");
        Assert.Equal(level, MgrLevelProgress.Instance.CurrentLevel);
        // The jump moves only the live level: after jumping to 500 the prefs still hold 5, the
        // level of the launch.
        Assert.Equal(5, PrefsUtil.GetInt(LevelProgress.CURRENT_LEVEL_SAVE_KEY));
    }

    [Fact]
    public void TheJumpDoesNothingWhileAnotherPageIsCurrent()
    {
        beta.Launch();
        // Held to prove by reference that the press on the other page started no new game.
        var game = beta.Play.Cur;
        beta.RunCommand("JumpToLevel");
        beta.Type("JumpToLevel/InputField", "9");
        Pour.Game.Foundation.UI.MgrUI.Instance.Show<Pour.Game.Meta.Loading.PageLoading>();
        beta.Play.Run(0.2f);
        Assert.IsNotType<Pour.Game.Play.Page.PageCorePlay>(Pour.Game.Foundation.UI.MgrUI.Instance.CurPage);

        beta.Click("JumpToLevel/JumpBtn");
        beta.Play.Run(0.3f);

        Assert.Same(game, MgrGameFlow.Instance.CurGame);
        Assert.Equal(5, MgrLevelProgress.Instance.CurrentLevel);

        MgrGameFlow.Instance.BackToPlay();
        beta.Play.Run(0.2f);
        // The typed 9 is still in the field, so this press differs from the refused one only in
        // the current page. That it works shows the page was the reason for the refusal.
        beta.Click("JumpToLevel/JumpBtn");
        Assert.True(beta.Play.Game.Host.RunUntil(() => beta.Play.Page.curGame?.level == 9, 3f), "the same press on the play page never jumped");
    }
}
