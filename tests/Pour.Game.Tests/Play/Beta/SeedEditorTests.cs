/*
 * Covers the seed lists and the editor that saves the current puzzle into them. SeedListTests
 * works on text alone: it is split into lines, padded to EditorCount entries, edited and read
 * back. SeedEditorTests types a level, picks a list and presses save in a launched game, then
 * reads the preference keys to see what was stored. A list comes from its preference key when
 * there is one and from the first challenge file of the player's group when not, so tests set
 * keys, group or files before they launch.
 */
using Pour.Engine.Storage;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Beta;
using Pour.Game.Puzzle;
using Pour.Game.Tests.Data;
using Pour.Game.Tests.Puzzle;
using Pour.Puzzle;
using static Pour.Game.Play.Beta.ChallengeSeedLists;

namespace Pour.Game.Tests.Play.Beta;

public sealed class SeedListTests
{
    /// <summary>
    /// Pairs each number with eleven times itself, so 100 gives 100|1100 and a misplaced line is
    /// noticed.
    /// </summary>
    private static string Lines(int from, int to) => string.Join('\n', Enumerable.Range(from, to - from + 1).Select(i => $"{i}|{i * 11}"));

    /// <summary>
    /// Setting an entry past the end of the text fills the gap with empty lines: with a, b and c
    /// present, level 5 adds one empty line and then X. Padding beyond the edited line stays out of
    /// the text, as the first case shows.
    /// </summary>
    [Theory]
    [InlineData("a\nb\nc", 2, "a\nX\nc")]
    [InlineData("a\nb\nc", 5, "a\nb\nc\n\nX")]
    [InlineData("", 1, "X")]
    [InlineData("a\n", 1, "X\n")]
    public void AShortTextIsPaddedWithEmptyEntriesAndSavedBackWithOnlyTheEditedLineChanged(string text, int level, string saved)
    {
        var list = new SeedList(text);
        Assert.Equal(EditorCount, list.Count);
        // Splitting an empty text yields one empty part, so zero is given by hand. "a\n" counts as
        // two lines, the second of them empty.
        int kept = text.Length == 0 ? 0 : text.Split('\n').Length;
        Assert.All(Enumerable.Range(kept, EditorCount - kept), i => Assert.Equal("", list[i]));

        // Levels count from 1 and entries from 0.
        list.Set(level - 1, "X");
        Assert.Equal(saved, list.Text);
    }

    [Fact]
    public void ALongTextKeepsItsLinesPastTheHundredthAndItsLastLineFeed()
    {
        string text = Lines(1, 103) + "\n";
        var list = new SeedList(text);
        Assert.Equal("100|1100", list[99]);
        list.Set(99, "9|9");
        Assert.Equal(Lines(1, 99) + "\n9|9\n" + Lines(101, 103) + "\n", list.Text);
    }
}

public sealed class SeedEditorTests : IDisposable
{
    private readonly BetaFixture beta = new();
    private readonly int previousGroup = LocalLevelLoader.groupIndex;

    public void Dispose()
    {
        // The group index is static and outlives the test. It is put back last, so the remembered
        // value stands whatever the fixture's own disposal does.
        beta.Dispose();
        LocalLevelLoader.groupIndex = previousGroup;
    }

    private const string PANEL = BetaModeTemplates.SEED_PANEL + "/";

    /// <summary>Main level 4 is made from a seed; level 5 is a written tube list.</summary>
    private const int SEEDED_LEVEL = 4;

    private SeedEditor Editor => beta.Command<CheatSaveForChallenge>().Editor!;

    private static string ShippedFirstFile(LevelSource source, int group) =>
        File.ReadAllText(LevelAddress.For(source, group, 1).PathIn(AppPaths.StreamingAssets));

    /// <summary>
    /// Null means the key was never written, which a saved empty text would not show.
    /// </summary>
    private static string? Saved(string key) => PrefsUtil.HasKey(key) ? PrefsUtil.GetString(key) : null;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheFirstLoadStartsFromTheFirstChallengeFilesOfThePlayersGroup(int group)
    {
        LocalLevelLoader.groupIndex = group;
        beta.Launch(SEEDED_LEVEL);
        string normal = ShippedFirstFile(LevelSource.ChallengeNormal, group), hard = ShippedFirstFile(LevelSource.ChallengeHard, group);
        // Guards the data: were the two files equal, lists loaded the wrong way round would pass
        // unnoticed.
        Assert.NotEqual(normal, hard);
        Assert.Equal(normal, Editor.Lists.Normal!.Text);
        Assert.Equal(hard, Editor.Lists.Hard!.Text);
        Assert.Equal(normal.Split('\n')[0], Editor.Lists.Normal[0]);
    }

    [Theory]
    [InlineData("Normal")]
    [InlineData("Hard")]
    [InlineData("Normal", "Hard")]
    public void AMissingChallengeFileGivesAnEmptyListAndALogLineAndTheEditorStillOpens(params string[] missing)
    {
        using var assets = new ShippedAssetsCopy();
        int group = LocalLevelLoader.groupIndex;
        // The files go from a copy of the assets, and before the launch, so the first load already
        // finds them gone.
        foreach (string folder in missing) File.Delete(Path.Combine(assets.Root, "StreamingAssets", $"Configs/Local/games/Challenge{group}/{folder}/1"));
        beta.Launch(SEEDED_LEVEL);

        Assert.NotNull(beta.Command<CheatSaveForChallenge>().Editor);
        // Both lists are checked in every case: with only Normal missing, Hard must still have
        // entries and must not be named in the log.
        foreach (var (folder, list) in new[] { ("Normal", Editor.Lists.Normal!), ("Hard", Editor.Lists.Hard!) })
        {
            bool gone = missing.Contains(folder);
            Assert.Equal(gone, Enumerable.Range(0, EditorCount).All(i => list[i] == ""));
            Assert.Equal(gone, beta.Play.Game.Logged($"Challenge{group}/{folder}/1\"; the"));
        }
    }

    [Fact]
    public void SavedListsAreOpenedAsTheyAreWithoutReadingTheFiles()
    {
        PrefsUtil.SetString(NORMAL_CHALLENGE_SAVE_KEY, "7|1\n8|2");
        PrefsUtil.SetString(HARD_CHALLENGE_SAVE_KEY, "9|3");
        beta.Launch(SEEDED_LEVEL);
        // The entries after the saved lines read as empty, which shows that the shipped files were
        // not used to fill them up.
        Assert.Equal(("7|1", "8|2", "", "9|3", ""), (Editor.Lists.Normal![0], Editor.Lists.Normal[1], Editor.Lists.Normal[2], Editor.Lists.Hard![0], Editor.Lists.Hard[1]));
    }

    /// <summary>
    /// Goes through the panel as a user would. An empty level leaves the input field untouched, and
    /// the list choice is left as the panel opened it unless hard is asked for.
    /// </summary>
    private void OpenAndSave(string level, bool hard = false)
    {
        beta.RunCommand("SaveForChallenge");
        Assert.True(beta.Find(BetaModeTemplates.SEED_PANEL)!.ActiveInHierarchy);
        if (level.Length > 0) beta.Type(PANEL + "LevelInputField", level);
        if (hard)
        {
            // Normal is pressed before Hard, so the list saved to has to follow the last press.
            beta.Click(PANEL + "ToggleGroup/ToggleNormal");
            beta.Click(PANEL + "ToggleGroup/ToggleHard");
        }
        beta.Click(PANEL + "SaveBtn");
    }

    /// <summary>
    /// A number outside 1 to 100 is reported back with its value. Text that is no number, or an
    /// empty field, leaves no message at all.
    /// </summary>
    [Theory]
    [InlineData("0", "targetLevel:0")]
    [InlineData("101", "targetLevel:101")]
    [InlineData("-3", "targetLevel:-3")]
    [InlineData("abc", null)]
    [InlineData("", null)]
    public void ALevelOutsideTheListsIsReportedAndChangesNothing(string level, string? message)
    {
        beta.Launch(SEEDED_LEVEL);
        OpenAndSave(level);
        Assert.Equal(message, Editor.LastMessage);
        if (message != null) Assert.True(beta.Play.Game.Logged(message));
        // Neither opening the editor nor a refused save may create a key, since later launches
        // would then open that key instead of the files.
        Assert.Equal((null, null), (Saved(NORMAL_CHALLENGE_SAVE_KEY), Saved(HARD_CHALLENGE_SAVE_KEY)));
    }

    [Fact]
    public void AGameBuiltFromATubeListHasNoSeedToSave()
    {
        beta.Launch(SEEDED_LEVEL);
        // A game made from written tubes has the seed -1, so the save is refused even though level
        // 7 is within the lists.
        beta.Play.Play(PuzzleFixtures.NewGame("1_2_1_2", "2_1_2_1", ""));
        OpenAndSave("7");
        Assert.Equal("randomSeed:-1", Editor.LastMessage);
        Assert.Null(Saved(NORMAL_CHALLENGE_SAVE_KEY));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SavingWritesTheCurrentEntryIntoTheChosenListOnly(bool hard)
    {
        beta.Launch(SEEDED_LEVEL);
        var game = beta.Play.Cur;
        // Makes sure the level really was built from a seed; otherwise the save would be refused
        // and the checks below would fail for another reason.
        Assert.True(game.randomSeed >= 0);
        string entry = game.FullTubeCount() + "|" + game.randomSeed;
        int group = LocalLevelLoader.groupIndex;
        var (edited, untouched) = hard ? (LevelSource.ChallengeHard, NORMAL_CHALLENGE_SAVE_KEY) : (LevelSource.ChallengeNormal, HARD_CHALLENGE_SAVE_KEY);
        var expected = ShippedFirstFile(edited, group).Split('\n');
        // Level 7 is the line at index 6. The other lines of the shipped file must be saved as
        // they were.
        expected[6] = entry;

        OpenAndSave("7", hard);

        Assert.Equal(SeedEditor.SUCCESS, Editor.LastMessage);
        Assert.Equal(string.Join('\n', expected), Saved(hard ? HARD_CHALLENGE_SAVE_KEY : NORMAL_CHALLENGE_SAVE_KEY));
        // Checked as an absent key: the list that was not chosen must not be written at all, not
        // even with its old content.
        Assert.Null(Saved(untouched));
    }

    [Fact]
    public void TheCopyButtonsPutTheListsAndTheCurrentEntryOnTheClipboard()
    {
        beta.Launch(SEEDED_LEVEL);
        beta.RunCommand("SaveForChallenge");
        beta.Click(PANEL + "CopyBtn");
        // The normal list comes first, then an empty line, then the hard list.
        Assert.Equal(Editor.Lists.Normal!.Text + "\n\n" + Editor.Lists.Hard!.Text, SystemClipboard.LastCopied);

        beta.Click(PANEL + "CopyCurBtn");
        string entry = beta.Play.Cur.FullTubeCount() + "|" + beta.Play.Cur.randomSeed;
        Assert.Equal(entry, SystemClipboard.LastCopied);
        // The preview shows the same entry that was copied, the tube count and seed of the game on
        // the board.
        Assert.Equal(entry, beta.Find(PANEL + "Preview")!.GetComponent<Text>()!.Value);
    }
}
