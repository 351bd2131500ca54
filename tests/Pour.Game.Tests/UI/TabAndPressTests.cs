/*
 * Drives tabs and a press effect with simulated pointer input at the places where the objects
 * appear on screen. BuildTabs makes the buttons and their content pages, and a TabGroup is then
 * created over their root; the press test builds a single button. Both lay out a frame before
 * asking ScreenPoint where to click, and both read the outcome from the objects themselves.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.UI;

public sealed class TabAndPressTests : IDisposable
{
    private readonly ScreenFixture screens = new();

    public void Dispose() => screens.Dispose();

    private SceneObject Page => screens.Root.Owner.Find(MgrUI.CANVAS_PAGE)!;

    /// <summary>
    /// Returns the tabs in index order, which the click numbers rely on. Three buttons are centred
    /// at 1/6, 1/2 and 5/6 of the width.
    /// </summary>
    private List<TabView> BuildTabs(int count)
    {
        var root = UIBuild.Fill("Tabs", Page).Owner;
        var tabs = new List<TabView>();
        for (int i = 0; i < count; i++)
        {
            var button = UIBuild.Box("Tab" + i, root, new Vector2((i + 0.5f) / count, 0.9f), Vector2.Zero, new Vector2(300, 140));
            UIBuild.Image(button, "tab_off", Color.White);
            tabs.Add(button.Owner.AddComponent<TabView>());
        }
        for (int i = 0; i < count; i++)
        {
            var page = UIBuild.Box("Page" + i, root, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(900, 900));
            tabs[i].Page = page.Owner.AddComponent<TabPage>();
        }
        return tabs;
    }

    /// <summary>Clicks are tab numbers; the log has one entry per select action run.</summary>
    [Theory]
    [InlineData(0, "", 0, "")]
    [InlineData(0, "0", 0, "")]
    [InlineData(0, "1", 1, "1")]
    [InlineData(0, "1 1 2", 2, "1 2 2b")]
    [InlineData(2, "0 2", 2, "2 2b")]
    [InlineData(7, "", 0, "")]
    public void ClickingAnotherTabSwitchesItsContentAndRunsItsActions(int defaultIndex, string clicks, int selected, string log)
    {
        var tabs = BuildTabs(3);
        // The group is made before the actions are added, so the opening selection leaves no entry
        // in the log: a default of 2 logs nothing until tab 2 is clicked. A default of 7 is out of
        // range and falls back to tab 0.
        var group = new TabGroup<TabView>(Page.Find("Tabs")!, defaultIndex);
        var ran = new List<string>();
        group.AddSelectAction(1, t => ran.Add("1"));
        // Two actions on one tab must both run, in the order added. Tab 0 has none, so selecting
        // it logs nothing.
        group.AddSelectAction(2, t => ran.Add("2"));
        group.AddSelectAction(2, t => ran.Add("2b"));
        screens.Game.Step();
        // Splitting an empty script would otherwise yield one empty entry, which int.Parse
        // rejects.
        foreach (var click in clicks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            screens.Game.Host.Click(ScreenPoint.CentreOf(tabs[int.Parse(click)].Owner));

        Assert.Same(tabs[selected], group.CurTab);
        Assert.Same(tabs[selected].Page, group.CurTabContent);
        // Exactly one tab may be selected, and only its page active.
        for (int i = 0; i < tabs.Count; i++)
        {
            Assert.Equal(i == selected, tabs[i].Selected);
            Assert.Equal(i == selected, tabs[i].Page!.Owner.ActiveSelf);
        }
        Assert.Equal(log, string.Join(" ", ran));
    }

    /// <summary>The scale a button shows after its press and after its release, with the block held at either.</summary>
    [Theory]
    [InlineData(false, false, 0.9f, 1f)]
    [InlineData(true, false, 1f, 1f)]
    [InlineData(false, true, 0.9f, 0.9f)]
    public void ThePressEffectStaysStillWhileInputIsBlocked(bool blockedAtPress, bool blockedAtRelease, float pressed, float released)
    {
        var button = UIBuild.Box("Button", Page, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 160));
        var image = UIBuild.Image(button, "btn_green", Color.White);
        button.Owner.AddComponent<Button>();
        var effect = button.Owner.AddComponent<BehavClickBtnAni>();
        effect.Reset();
        var darken = button.Owner.AddComponent<ImageGroup>();
        darken.Reset();
        // Once both components have been reset, the plain Button added above is gone from the
        // object.
        Assert.Null(button.Owner.GetComponent<Button>());
        screens.Game.Step();
        var at = ScreenPoint.CentreOf(button.Owner);

        // A press made under the block is ignored for good: the block is lifted before the
        // release, yet the scale stays at 1 throughout.
        if (blockedAtPress) MgrInput.BlockInput(true);
        screens.Game.Host.PointerDown(at);
        // Twenty frames, a third of a second, let the scale and the tint reach their end values.
        screens.Game.Frames(20);
        Assert.Equal(pressed, button.LocalScale.X, 0.001f);
        // Darkening is not held back by the block.
        Assert.Equal(0.75f, image.StateTint.R, 0.01f);

        if (blockedAtPress) MgrInput.BlockInput(false);
        // With the block taken between press and release, the button cannot grow back and stays at
        // 0.9, while the tint still returns to 1.
        if (blockedAtRelease) MgrInput.BlockInput(true);
        screens.Game.Host.PointerUp(at);
        screens.Game.Frames(20);
        Assert.Equal(released, button.LocalScale.X, 0.001f);
        Assert.Equal(1f, image.StateTint.R, 0.01f);
    }
}
