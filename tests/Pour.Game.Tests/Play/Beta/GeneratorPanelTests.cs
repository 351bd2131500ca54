/*
 * Works the generator panel by its sliders and start button in a launched game, and reads back its
 * texts, its status line and the board. The constructor launches the game and opens the panel with
 * the StartGame command, so each test begins with the panel visible. An accepted start runs on
 * another thread, so a test has to step frames through WaitForGenerator before it looks at the
 * outcome.
 */
using Pour.Engine.UI;
using Pour.Game.Play.Beta;
using Pour.Game.Play.Flow;

namespace Pour.Game.Tests.Play.Beta;

public sealed class GeneratorPanelTests : IDisposable
{
    private readonly BetaFixture beta = new();

    public GeneratorPanelTests()
    {
        beta.Launch();
        beta.RunCommand("StartGame");
        Assert.True(Panel.ActiveInHierarchy);
    }

    public void Dispose() => beta.Dispose();

    private Pour.Engine.Core.SceneObject Panel => beta.Find(BetaModeTemplates.GENERATOR_PANEL)!;

    private Slider Main(int row) => Panel.Find($"grid/Slider{row}")!.GetComponent<Slider>()!;
    private Slider Second(int row) => Panel.Find($"grid/Slider{row}/Slider12")!.GetComponent<Slider>()!;
    private string MinText(int row) => Panel.Find($"grid/Slider{row}/Image/Text")!.GetComponent<Text>()!.Value;
    private string MaxText(int row) => Panel.Find($"grid/Slider{row}/Image1/Text")!.GetComponent<Text>()!.Value;

    /// <summary>Slider1 sets the colours; rows 2..6 take a minimum and a maximum.</summary>
    private void SetSliders(float colours, params (float min, float max)[] rows)
    {
        Main(1).Value = colours;
        for (int i = 0; i < rows.Length; i++)
        {
            // Slider1 has no maximum, so rows[0] belongs to Slider2 and rows[4] to Slider6.
            Main(i + 2).Value = rows[i].min;
            Second(i + 2).Value = rows[i].max;
        }
    }

    private string Status => Panel.Find(BetaModeTemplates.STATUS + "/Text")!.GetComponent<Text>()!.Value;

    /// <summary>The generator works on its own thread, so the wait is in real time, stepping frames meanwhile.</summary>
    private void WaitForGenerator()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The limit keeps a hung generator from hanging the whole run: the loop gives up and the
        // assertion after it fails.
        while (MgrGameFlow.Instance.IsGenerating && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            beta.Play.Game.Step();
            Thread.Sleep(2);
        }
        Assert.False(MgrGameFlow.Instance.IsGenerating, "the generator never answered");
    }

    [Fact]
    public void TheTextsFollowTheSlidersAndTheColourSliderRefreshesEveryRow()
    {
        Assert.Equal(("2", "2", "2"), (MinText(1), MinText(2), MaxText(2)));
        Second(2).Value = 1f;
        Assert.Equal("8", MaxText(2));
        Main(1).Value = 1f;
        // Row 2's second slider has not moved since it read 8, yet its text becomes 48, because
        // the bounds scale with the colours: 4 * 2 before, 4 * 12 now.
        Assert.Equal(("12", "12", "48", "12"), (MinText(1), MinText(2), MaxText(2), MinText(3)));
        Assert.False(Panel.Find("grid/Slider1/Slider12")!.ActiveSelf);
    }

    [Fact]
    public void StartIsRefusedWhileAMinimumIsNotBelowItsMaximum()
    {
        var game = beta.Play.Cur;
        string board = PlayPageFixture.Board(game);
        // Four rows are wide open and only the last has both sliders at the same place, so a
        // single bad row has to stop the start.
        SetSliders(0.2f, (0, 1), (0, 1), (0, 1), (0, 1), (0.5f, 0.5f));

        beta.Click(BetaModeTemplates.GENERATOR_PANEL + "/StartBtn");
        // These frames give a start that was wrongly accepted time to show itself in the board.
        beta.Play.Run(0.2f);

        Assert.False(MgrGameFlow.Instance.IsGenerating);
        Assert.Equal(GeneratorPanel.INVALID_TEXT, Status);
        Assert.Equal(board, PlayPageFixture.Board(beta.Play.Cur));
        Assert.True(Panel.ActiveSelf);
    }

    [Fact]
    public void StartMakesAGameOfTheChosenColoursInTheRangeAndClosesBothPanels()
    {
        var game = beta.Play.Cur;
        int level = game.level;
        // A first slider at 0.2 gives four colours, and the full spread on the other rows leaves
        // the generator the widest range.
        SetSliders(0.2f, (0, 1), (0, 1), (0, 1), (0, 1), (0, 1));

        beta.Click(BetaModeTemplates.GENERATOR_PANEL + "/StartBtn");
        WaitForGenerator();
        beta.Play.Run(0.3f);

        var made = beta.Play.Cur;
        Assert.Equal(level, made.level);
        Assert.True(made.randomSeed >= 0);
        Assert.Equal("", Status);
        // Four colours come with two further tubes, so the new game has six.
        Assert.Equal(4 + 2, made.datalist_origianl.Count);
        Assert.Equal(4, made.datalist.SelectMany(t => t.colorList).Distinct().Count());
        // Compared by reference: the bottles must show the tubes of the new game itself, not of
        // the game before or of a copy.
        Assert.All(Enumerable.Range(0, made.datalist.Count), i => Assert.Same(made.datalist[i], beta.Play[i].data));
        Assert.False(Panel.ActiveSelf);
        Assert.False(beta.Beta.PanelShown);
    }

    [Fact]
    public void ARangeNoSeedMeetsIsReportedWithoutHoldingUpAFrame()
    {
        var flow = MgrGameFlow.Instance;
        // No seed can meet the range, so the search uses up its attempts; a million of them keep
        // it busy long enough to be caught running after one frame. The log line checked below
        // quotes the same number.
        flow.FilterAttempts = 1_000_000;
        string board = PlayPageFixture.Board(beta.Play.Cur);
        // Three tubes of three colours hold at most nine colour-in-tube pairs; 10..12 are asked for.
        SetSliders(0.1f, (0, 1), (0.8f, 1), (0, 1), (0, 1), (0, 1));
        Assert.Equal(("3", "10", "12"), (MinText(1), MinText(3), MaxText(3)));

        beta.Click(BetaModeTemplates.GENERATOR_PANEL + "/StartBtn");
        beta.Play.Game.Step();
        Assert.True(flow.IsGenerating, "the generator ran inside the frame");
        Assert.Equal(GeneratorPanel.WORKING_TEXT, Status);
        // A second press during the search must not alter its outcome: the failure is still
        // reported and the board still stands.
        beta.Click(BetaModeTemplates.GENERATOR_PANEL + "/StartBtn");

        WaitForGenerator();
        Assert.Equal(GeneratorPanel.FAILED_TEXT, Status);
        Assert.True(beta.Play.Game.Logged("no puzzle of 3 colours met the range in 1000000 attempts"));
        Assert.Equal(board, PlayPageFixture.Board(beta.Play.Cur));
        Assert.True(Panel.ActiveSelf);
    }
}
