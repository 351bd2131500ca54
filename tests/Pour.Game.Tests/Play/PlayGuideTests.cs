/*
 * Checks what the play page shows around the board: the guide line and hand, the bottom bar, the
 * caption and the top buttons. Level 1's lesson moves a hand between bottles 0 and 1 and changes
 * its line with the presses, while level 2 keeps one line and shows no hand. Tests launch a level,
 * swap in a written board through PlayMain or PlayBoard, press, and read the guide through
 * ShownGuideText and HandAt. The launch at level 1 already starts a lesson, so a board swapped in
 * afterwards meets the state that lesson is in.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Play.Page;
using Pour.Game.Puzzle;
using Pour.Game.Tests.Analytics;
using Pour.Game.Tests.Puzzle;
using Pour.Puzzle;

namespace Pour.Game.Tests.Play;

/// <summary>The tutorial of main levels 1 and 2, the bottom bar they hide, the caption and the top buttons, all pressed through the event system.</summary>
public sealed class PlayGuideTests : IDisposable
{
    private readonly PlayPageFixture play = new();

    public void Dispose() => play.Dispose();

    private const string Pick = PageCorePlay.GUIDE_PICK;
    private const string Pour = PageCorePlay.GUIDE_POUR;
    private const string Same = PageCorePlay.GUIDE_SAME;

    /// <summary>Two bottles of one colour, one pour apart, and two of another that can pour into each other.</summary>
    private static readonly string[] LessonBoard = { "1", "1_1_1", "2_2", "2_2" };

    private WaterGame PlayMain(int level, params string[] tubes) => PlayBoard(LevelSource.MainLevel, level, tubes);

    private WaterGame PlayBoard(LevelSource source, int level, string[] tubes)
    {
        // Source and level are set before the game reaches the page, because the lesson, the bar
        // and the caption depend on them. One frame is stepped so the page is up to date when the
        // test reads it.
        var game = PuzzleFixtures.NewGame(tubes);
        game.source = source;
        game.level = level;
        play.Play(game);
        play.Game.Step();
        return game;
    }

    /// <summary>
    /// Takes bottle indices parted by spaces and lets each press finish before the next: "0 2"
    /// presses bottle 0, waits, then presses bottle 2. Empty parts are dropped, so an empty string
    /// presses nothing instead of failing to parse.
    /// </summary>
    private void ClickAll(string clicks)
    {
        foreach (var click in clicks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            play.ClickBottle(int.Parse(click));
            play.Settle();
        }
    }

    /// <summary>
    /// A text that exists but is inactive counts as not shown and gives null, the same as no text
    /// at all.
    /// </summary>
    private string? ShownGuideText => play.Page.GuideText is { } text && text.Owner.ActiveInHierarchy ? text.Value : null;

    /// <summary>
    /// Gives the index of the bottle pointed at, or -1 when the hand has no target.
    /// </summary>
    private int HandAt => play.Page.HandTarget is { } target ? play.Page.Bottles.ToList().IndexOf(target) : -1;

    /// <summary>
    /// Raising a bottle of the pair sends the hand to the other one and shows the pour line.
    /// Putting it down brings the pick line back but leaves the hand where it is: "0" gives hand 1
    /// with Pour, and "0 0" gives hand 1 with Pick.
    /// </summary>
    public static TheoryData<int, string, int, string> GuideSteps => new()
    {
        // level, clicks (bottle indices, each a press), bottle the hand points at (-1 none), text shown
        { 1, "", 0, Pick },
        { 1, "0", 1, Pour },
        { 1, "0 0", 1, Pick },
        { 1, "1", 0, Pour },
        { 1, "1 1", 0, Pick },
        { 1, "0 2", 1, Pour },       // 1 cannot go on 2: bottle 2 is raised instead; only bottles 0 and 1 move the hand
        { 1, "2", 0, Pour },
        { 1, "2 3", 0, Pour },       // a pour raises no guide step: the text stays, the hand stays
        { 1, "0 1", 1, Pour },
        { 1, "2 3 1", 0, Pour },
        { 2, "", -1, Same },
        { 2, "0", -1, Same },
        { 2, "0 0", -1, Same },
        { 2, "2 3", -1, Same },
    };

    [Theory]
    [MemberData(nameof(GuideSteps))]
    public void TheGuideFollowsEachPressOnItsLevel(int level, string clicks, int hand, string text)
    {
        // The launch uses the same level as the board, so no lesson from another level is left
        // over to mix with the one under test.
        play.Launch(level);
        PlayMain(level, LessonBoard);
        ClickAll(clicks);
        Assert.Equal(hand, HandAt);
        Assert.Equal(text, ShownGuideText);
    }

    [Fact]
    public void TheWinScreenEndsLevelOnesLessonAndLevelTwoStartsItsOwn()
    {
        play.Launch();
        PlayMain(1, "0", "0_0_0");
        Assert.Equal(0, HandAt);
        play.ClickBottle(0);
        Assert.Equal(1, HandAt);
        play.ClickBottle(1);
        // The tubes are sorted as soon as the press returns, while the pour is still to be shown.
        // The guide is therefore checked only after the wait below.
        Assert.True(play.Cur.IsAllSorted(), "one pour solves the lesson board");
        // The solved board has nothing left to teach: once the pour has finished no line or hand is left.
        play.Settle(0f);
        Assert.False(play.WinPopupShowing);
        Assert.Null(ShownGuideText);
        Assert.Equal(-1, HandAt);
        // A press between the end of the pour and the win popup must not bring the lesson back.
        play.ClickBottle(0);
        Assert.Null(ShownGuideText);
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 3f), "the win popup should follow the pour");
        Assert.Equal(-1, HandAt);
        Assert.Null(ShownGuideText);

        play.ClickUI("CanvasPop/PopWinNext/nextBtn");
        // Waits for the game and its lesson together, so the checks below cannot fall between the
        // two.
        Assert.True(play.Game.Host.RunUntil(() => play.Page.curGame?.level == 2 && play.Page.GuideLevel == 2, 3f), "level 2 should start its lesson");
        Assert.Equal(-1, HandAt);
        Assert.Equal(Same, ShownGuideText);
        // Presses go through the event system, so a popup still closing could take the one meant
        // for the bottle.
        Assert.True(play.Game.Host.RunUntil(() => !play.WinPopupShowing && MgrUI.Instance.TopPop == null, 2f));
        play.ClickBottle(0);
        Assert.Equal(Same, ShownGuideText);
        Assert.Equal(-1, HandAt);
    }

    [Fact]
    public void TheHandGoesUnderTheBottlesRestingPlaceEvenWhileItSinksBack()
    {
        play.Launch();
        PlayMain(1, "1", "2_2_2", "3_3", "");
        play.ClickBottle(0);
        // Bottle 1 has not been pressed yet, so the hand now stands where it belongs under that
        // bottle at rest.
        var underRestingBottle = play.Page.Hand!.Transform.Position;
        play.ClickBottle(0);
        play.Settle();
        play.ClickBottle(1);
        play.Settle();
        // Bottle 0 cannot take bottle 1's top: bottle 0 rises and bottle 1 starts sinking as the hand moves to it.
        play.ClickBottle(0);
        Assert.Equal(1, HandAt);
        // Without this the test would prove nothing: the hand must be placed while bottle 1 is
        // still above its resting place.
        Assert.True(play[1].Transform.Position.Y > play[1].initPos_actual.Y, "bottle 1 should still be on its way down");
        // The hand must match the earlier position to three decimals, although the bottle it
        // points at is still moving.
        Assert.Equal(underRestingBottle.X, play.Page.Hand.Transform.Position.X, 3);
        Assert.Equal(underRestingBottle.Y, play.Page.Hand.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(1, 0, Pick, 0, Pour)]
    [InlineData(2, -1, Same, -1, Same)]
    // A main game with no lesson of its own keeps level 1's, handlers and all, until a win screen.
    [InlineData(5, 1, Pour, 0, Pour)]
    public void ANewMainGameWhileLevelOnesLessonIsUpStartsItsOwnLessonOrKeepsThatOneUntilAWinScreen(int level, int hand, string text, int handAfter, string textAfter)
    {
        play.Launch();
        // Takes level 1's lesson to its second step, hand on bottle 1 with the pour line. The new
        // board then shows who owns the guide: level 1 starts over at bottle 0 with the pick line,
        // level 2 drops the hand, and level 5 still shows the step reached here.
        play.ClickBottle(0);
        PlayMain(level, LessonBoard);
        Assert.Equal(hand, HandAt);
        Assert.Equal(text, ShownGuideText);
        // Tells a live lesson from a picture left behind: on level 5 the press still moves the
        // hand from bottle 1 to bottle 0.
        play.ClickBottle(1);
        play.Settle();
        Assert.Equal(handAfter, HandAt);
        Assert.Equal(textAfter, ShownGuideText);

        play.Page.WinNow();
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 2f));
        Assert.Equal((-1, null), (HandAt, ShownGuideText));
        // Levels 11, 12 and 15 have no lesson of their own, and the win screen has ended the old
        // one, so neither the new board nor a press may show a guide.
        PlayMain(level + 10, LessonBoard);
        play.ClickBottle(0);
        Assert.Equal((-1, null), (HandAt, ShownGuideText));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(40, true)]
    public void TheBottomBarShowsFromMainLevelThree(int level, bool shown)
    {
        // The launch is at main level 1, where the bar is hidden, so for levels 3 and 40 the new
        // game itself has to bring it up.
        play.Launch();
        PlayMain(level, LessonBoard);
        Assert.Equal(shown, play.PanelChild("Bottom")!.ActiveSelf);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void AChallengeLeavesTheBottomBarAsTheMainLevelBeforeLeftIt(int mainLevel)
    {
        play.Launch(mainLevel);
        // Taken before the challenge starts. Level 2 has the bar hidden and level 5 has it shown,
        // so a challenge that forced either state would fail one of the cases.
        bool before = play.PanelChild("Bottom")!.ActiveSelf;
        Assert.Equal(mainLevel > 2, before);
        PlayBoard(LevelSource.ChallengeNormal, 1, LessonBoard);
        Assert.Equal(before, play.PanelChild("Bottom")!.ActiveSelf);
    }

    [Theory]
    [InlineData(LevelSource.MainLevel, 7, SystemLanguageId.English, "Level 7", false)]
    [InlineData(LevelSource.ChallengeNormal, 3, SystemLanguageId.English, "Challenge 3", true)]
    [InlineData(LevelSource.ChallengeHard, 12, SystemLanguageId.English, "Challenge 12", true)]
    [InlineData(LevelSource.MainLevel, 7, SystemLanguageId.French, "Niveau 7", false)]
    [InlineData(LevelSource.ChallengeHard, 12, SystemLanguageId.French, "Défi 12", true)]
    public void TheCaptionNamesTheLevelAndTheChallengeButtonPausesChallenges(LevelSource source, int level, SystemLanguageId language, string caption, bool pause)
    {
        play.Launch();
        PlayBoard(source, level, LessonBoard);
        // The language changes after the board is up, so the caption has to be written again by
        // the change and not only when a game starts.
        MgrUI.Instance.ChangeLanguage(language);
        play.Game.Step();
        var text = play.PanelChild("CenterForText/LevelTxt")!.GetComponent<Pour.Engine.UI.Text>()!;
        Assert.Equal(caption, text.Value);
        Assert.Equal(pause, play.PanelChild("Top/challengeBtn")!.GetComponent<CtrChallengeBtn>()!.IsPauseState);
    }

    [Theory]
    // The shown game is level 3 while main level 1 is current: the theme button reports the shown game's level and the coins.
    [InlineData("Top/settingBtn", LevelSource.MainLevel, "CL_GA_SE", "level=1")]
    [InlineData("Top/themeBtn", LevelSource.MainLevel, "CL_GA_TH", "level=3,coin=0")]
    [InlineData("Top/challengeBtn", LevelSource.MainLevel, "CL_HO_CH", "level=1")]
    [InlineData("Top/challengeBtn", LevelSource.ChallengeNormal, "CL_HO_RE", "level=1")]
    public void EachTopButtonReportsItsPress(string button, LevelSource source, string eventName, string parameters)
    {
        play.Launch();
        PlayBoard(source, 3, LessonBoard);
        // Created after the board is shown, so the list holds only what the press sends.
        var events = new EventSink();
        play.ClickButton(button);
        // The whole list is compared, so a second event from the same press fails too. The
        // challenge button sends CL_HO_CH from a main level and CL_HO_RE from a challenge, both
        // with the current main level 1 and not the shown level 3.
        Assert.Equal(new[] { $"{eventName} group={LocalLevelLoader.groupIndex},{parameters}" }, events.Events);
    }
}
