/*
 * Follows popups and pages through show, hide, reload and language change on a fresh
 * ScreenFixture. Tests call the manager or the popup itself, advance frames, then check state,
 * alpha, the input block and the shared event log. Settle outlasts the animations, while small
 * frame counts stop inside them.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.UI;

public sealed class ScreenLifecycleTests : IDisposable
{
    private readonly ScreenFixture screens = new();

    public void Dispose() => screens.Dispose();

    private static MgrUI Ui => ScreenFixture.Ui;

    /// <summary>
    /// At 60 frames a second the fade lasts 24 frames: 12 land in the middle and 26 are past the
    /// end. The alpha ranges are wide so that the easing curve is not pinned down.
    /// </summary>
    [Fact]
    public void APopupWithoutClipsFadesInAndOutOverFourTenthsOfASecond()
    {
        var pop = Ui.Show<PopB>();
        screens.Game.Frames(12);
        Assert.Equal(UIState.ShowAnimating, pop.uiState);
        Assert.InRange(pop.cg!.Alpha, 0.3f, 0.95f);
        screens.Game.Frames(14);
        Assert.Equal(UIState.Showing, pop.uiState);
        Assert.Equal(1f, pop.cg.Alpha);

        Ui.Hide<PopB>();
        // The block is taken inside the Hide call, before any frame runs, so no click can slip in
        // ahead of the animation.
        Assert.True(MgrInput.block);
        screens.Game.Frames(12);
        Assert.InRange(pop.cg.Alpha, 0.05f, 0.7f);
        screens.Game.Frames(14);
        Assert.False(MgrInput.block);
        Assert.False(Component.IsAlive(pop));
    }

    [Fact]
    public void AClipShowLeavesTheAlphaAtOneAndAKeptHideOnlyDeactivatesThePanel()
    {
        var pop = Ui.Show<PopA>();
        // Checked before any frame: a fade would still be near 0 here, whereas the clip path
        // leaves the group opaque.
        Assert.Equal(1f, pop.cg!.Alpha);
        Assert.True(pop.popAni!.IsPlayingClip("PopIn"));
        screens.Settle();
        Assert.Equal(UIState.Showing, pop.uiState);

        // The false argument keeps the popup loaded, so its component can still be inspected after
        // the hide.
        pop.Hide(null, false, null);
        screens.Game.Frames(2);
        // The clip's own block nests inside the hide's.
        Assert.Equal(2, MgrInput.blockTimer);
        screens.Settle();
        Assert.Equal(UIState.Close, pop.uiState);
        Assert.False(pop.panel!.ActiveSelf);
        Assert.Equal(1f, pop.cg.Alpha);
        Assert.True(Component.IsAlive(pop));
        Assert.Equal(0, MgrInput.blockTimer);
    }

    /// <summary>
    /// The second "A*" in the log and a load count of 1 on the new instance show that the panel was
    /// built again rather than reused.
    /// </summary>
    [Fact]
    public void AHiddenPopupIsDestroyedAndItsNextShowLoadsAFreshCopy()
    {
        var first = Ui.Show<PopA>();
        screens.Settle();
        Ui.Hide<PopA>();
        screens.Settle();
        var second = Ui.Show<PopA>();
        screens.Settle();
        Assert.NotSame(first, second);
        Assert.Equal(1, second.Loads);
        Assert.Equal("A* A+ A- A~ A* A+", screens.Log);
        // Children already marked destroyed are skipped; a second live panel would mean the old
        // copy leaked.
        Assert.Single(MgrUI.CanvasPop!.Owner.Children, c => !c.IsDestroyed);
    }

    /// <summary>
    /// No frames run here, so page changes must finish within the Show call itself.
    /// </summary>
    [Fact]
    public void PagesStayLoadedAndShowingTheCurrentPageDoesNothing()
    {
        int completions = 0;
        var x = Ui.Show<PageX>(null, null, () => completions++);
        Ui.Show<PageY>();
        Assert.Equal(UIState.Close, x.uiState);
        Assert.False(x.panel!.ActiveSelf);
        Assert.Same(Ui.GetHostObject().GetComponent<PageY>(), Ui.CurPage);

        Ui.Show<PageX>(null, null, () => completions++);
        Ui.Show<PageX>(null, null, () => completions++);
        Assert.Equal(1, x.Loads);
        // Three shows of PageX carry a completion but only two run: the last finds the page
        // already current and returns without calling it.
        Assert.Equal(2, completions);
        Assert.Equal("X* X+ X- Y* Y+ Y- X+", screens.Log);

        // Hidden through the manager a page stays current, so showing it again does nothing.
        Ui.Hide<PageX>();
        Ui.Show<PageX>();
        Assert.Equal(UIState.Close, x.uiState);
    }

    /// <summary>
    /// The popup is hidden twice while staying loaded. The second hide adds nothing to the list,
    /// which proves the actions are dropped once run; destroying the popup in between would hide a
    /// repeat.
    /// </summary>
    [Fact]
    public void HideActionsRunOnceInTheOrderRegistered()
    {
        var seen = new List<string>();
        Ui.Show<PopA>();
        screens.Settle();
        Ui.RegisterHideStartAction<PopA>(() => seen.Add("begin 1"));
        Ui.RegisterHideEndAction<PopA>(() => seen.Add("end 1"));
        Ui.RegisterHideStartAction<PopA>(() => seen.Add("begin 2"));
        Ui.RegisterHideEndAction<PopA>(() => seen.Add("end 2"));
        var pop = Ui.GetHostObject().GetComponent<PopA>()!;
        pop.Hide(null, false, null);
        screens.Settle();
        pop.Show();
        screens.Settle();
        pop.Hide(null, false, null);
        screens.Settle();
        Assert.Equal(new[] { "begin 1", "begin 2", "end 1", "end 2" }, seen);
    }

    /// <summary>A translator that counts how often the language was applied to its panel.</summary>
    private sealed class CountingTexts : ILanguageTexts
    {
        public int Applied;
        public void ReplaceTxtForTargetLanguage() => Applied++;
    }

    [Fact]
    public void ALanguageSwitchRefreshesThePageAndTheTopPopupAtOnceAndTheOneBelowWhenItComesBack()
    {
        // The lambdas below capture this variable, so a switch is seen at once by CurrentCode.
        string code = "en";
        var texts = new Dictionary<string, CountingTexts>();
        ScreenLanguage.CurrentCode = () => code;
        // Counters are keyed by object name, and a panel that loads again would replace its
        // counter with one at zero.
        ScreenLanguage.TextsOf = o => texts[o.Name] = new CountingTexts();
        ScreenLanguage.Switch = (language, done) =>
        {
            // Asking for the current language never calls done, so the second switch to "fr" must
            // leave the counts at 1.
            if ((string)language == code) return;
            code = (string)language;
            done();
        };
        Ui.Show<PageX>();
        Ui.Show<PopA>();
        screens.Settle();
        Ui.Show<PopB>();
        screens.Settle();
        Assert.All(texts.Values, t => Assert.Equal(0, t.Applied));

        Ui.ChangeLanguage("fr");
        Ui.ChangeLanguage("fr");
        Assert.Equal(1, texts["PageX"].Applied);
        Assert.Equal(1, texts["PopB"].Applied);
        // PopA is hidden under PopB and is skipped; it catches up once, when closing PopB brings
        // it back.
        Assert.Equal(0, texts["PopA"].Applied);

        Ui.Hide<PopB>();
        screens.Settle();
        Assert.Equal(1, texts["PopA"].Applied);
        Assert.Equal("fr", Ui.TopPop!.CurLanguage);
    }
}
