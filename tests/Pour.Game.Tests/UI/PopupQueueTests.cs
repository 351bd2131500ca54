using Pour.Engine.Tweening;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.UI;

public sealed class PopupQueueTests : IDisposable
{
    private readonly ScreenFixture screens = new();

    public void Dispose() => screens.Dispose();

    /// <summary>
    /// Steps: "+A" show through the manager, "-A" hide through it, "^A" show over everything,
    /// "!A" the popup's own hide, "-B>C" hide B with a completion that shows C, "=B>C" hide B after
    /// registering a hide-end action that shows C. Every step runs until its animations end.
    /// </summary>
    public static TheoryData<string, string, string, string> Scenarios => new()
    {
        { "+A +B", "A* A+ A- B* B+", "A B", "B" },
        { "+A +B -B", "A* A+ A- B* B+ B- B~ A+", "A", "A" },
        { "+A +B -B -A", "A* A+ A- B* B+ B- B~ A+ A- A~", "", "" },
        { "+A +A", "A* A+ A- A+", "A", "A" },
        { "+A +B +A", "A* A+ A- B* B+ B- A+", "B A", "A" },
        { "+A ^C", "A* A+ C* C+", "A", "A C" },
        { "+A ^C -C", "A* A+ C* C+ C- C~", "A", "A" },
        { "+A +B +C -C", "A* A+ A- B* B+ B- C* C+ C- C~ B+", "A B", "B" },
        // Hiding a popup below the top closes it alone: the top is not played again.
        { "+A +B -A", "A* A+ A- B* B+ A- A~", "B", "B" },
        // A closing action that opens another popup, with another popup still queued below.
        { "+A +B -B>C", "A* A+ A- B* B+ B- B~ C* C+", "A C", "C" },
        { "+A +B =B>C", "A* A+ A- B* B+ B- C* C+ B~", "A C", "C" },
        // A popup that closes itself leaves the queue, and the one below it comes back.
        { "+A +B !B", "A* A+ A- B* B+ B- B~ A+", "A", "A" },
        { "+A !A", "A* A+ A- A~", "", "" },
        // One that closes itself and stays loaded keeps its place: nothing below it comes back, and
        // it comes back itself when a popup opened over it closes.
        { "+A +K !K", "A* A+ A- K* K+ K-", "A K", "" },
        { "+K !K +A -A", "K* K+ K- A* A+ A- A~ K+", "K", "K" },
        { "+K !K -K +A", "K* K+ K- K- A* A+", "A", "A" },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void OnlyTheTopQueuedPopupShowsAndClosingBringsBackTheOneBelow(string script, string log, string queue, string visible)
    {
        foreach (var step in script.Split(' '))
        {
            Run(step);
            screens.Settle();
        }
        Assert.Equal(log, screens.Log);
        Assert.Equal(queue, screens.Queue);
        Assert.Equal(visible, screens.Visible);
        Assert.Equal(0, MgrInput.blockTimer);
    }

    private static void Run(string step)
    {
        char op = step[0], letter = step[1];
        char? then = step.Length > 3 ? step[3] : null;
        switch (letter)
        {
            case 'A': Run<PopA>(op, then); break;
            case 'B': Run<PopB>(op, then); break;
            case 'K': Run<PopK>(op, then); break;
            default: Run<PopC>(op, then); break;
        }
    }

    private static void Run<T>(char op, char? then) where T : SamplePop, new()
    {
        var ui = ScreenFixture.Ui;
        Action? open = then switch
        {
            'A' => () => ui.Show<PopA>(),
            'B' => () => ui.Show<PopB>(),
            'C' => () => ui.Show<PopC>(),
            _ => null,
        };
        switch (op)
        {
            case '+': ui.Show<T>(); break;
            case '^': ui.ShowOver<T>(); break;
            case '!': ui.GetHostObject().GetComponent<T>()!.Hide(); break;
            case '-': ui.Hide<T>(null, open); break;
            case '=':
                ui.RegisterHideEndAction<T>(open!);
                ui.Hide<T>();
                break;
        }
    }

    public static TheoryData<string, string> Failures => new()
    {
        { "A", "kill tweens" }, { "B", "kill tweens" },
        { "A", "destroy panel" }, { "B", "destroy panel" },
        { "A", "destroy screen" }, { "B", "destroy screen" },
    };

    /// <summary>
    /// However a hide's animation ends, its input block is given back, the popup leaves the queue and
    /// the popup below it comes back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void AnInterruptedHideStillReleasesTheInputAndTheQueue(string pop, string how)
    {
        ScreenFixture.Ui.Show<PopC>();
        screens.Settle();
        BasePop shown = pop == "A" ? ScreenFixture.Ui.Show<PopA>() : ScreenFixture.Ui.Show<PopB>();
        screens.Settle();
        if (pop == "A") ScreenFixture.Ui.Hide<PopA>(); else ScreenFixture.Ui.Hide<PopB>();
        screens.Game.Frames(6);
        Assert.True(MgrInput.block);

        switch (how)
        {
            case "kill tweens": TweenEngine.KillAll(); break;
            case "destroy panel": Pour.Engine.Core.SceneObject.Destroy(shown.panel); break;
            default: Pour.Engine.Core.SceneObject.Destroy(shown); break;
        }
        screens.Game.Frames(2);
        Assert.False(MgrInput.block);
        Assert.Equal(0, MgrInput.blockTimer);
        screens.Settle();
        Assert.Equal("C", screens.Queue);
        Assert.Equal("C", screens.Visible);

        // The next show starts from a fresh copy.
        var again = pop == "A" ? ScreenFixture.Ui.Show<PopA>() : (BasePop)ScreenFixture.Ui.Show<PopB>();
        screens.Settle();
        Assert.Equal(UIState.Showing, again.uiState);
        Assert.Equal("C " + pop, screens.Queue);
    }

    [Fact]
    public void HidingOrRegisteringOnAScreenNeverShownOnlyLogs()
    {
        ScreenFixture.Ui.Hide<PopC>(null, () => throw new InvalidOperationException("must not run"));
        ScreenFixture.Ui.RegisterHideEndAction<PopC>(() => { });
        Assert.True(screens.Game.Logged("HideUI null"));
        Assert.True(screens.Game.Logged("ui nullPopC"));
    }
}
