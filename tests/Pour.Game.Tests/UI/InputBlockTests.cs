/*
 * Drives pointer input through a headless screen to check when MgrInput and MgrInputForClick
 * relays call their handlers. The block is a nested count in static members of MgrInput, so tests
 * take and release it through BlockInput and not through a relay. Target builds the boxes that
 * relays are attached to; the tests then set handlers, step one frame and send clicks or presses
 * at a box's centre.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using EngineInput = Pour.Engine.Input.Input;

namespace Pour.Game.Tests.UI;

public sealed class InputBlockTests : IDisposable
{
    private readonly ScreenFixture screens = new();

    public void Dispose() => screens.Dispose();

    /// <summary>T takes one level of the block, R releases one.</summary>
    [Theory]
    [InlineData("T", true, 1, false)]
    [InlineData("TTR", true, 1, false)]
    [InlineData("TTRR", false, 0, false)]
    [InlineData("R", false, 0, true)]
    [InlineData("RT", true, 1, true)]
    [InlineData("TRRT", true, 1, true)]
    public void TheBlockNestsAndAnExtraReleaseIsLoggedAndRepaired(string ops, bool blocked, int depth, bool logged)
    {
        // For "TRRT" the depth goes 1, 0, then -1, which is logged and put back to 0, so the last
        // T gives 1 and not 0.
        foreach (char op in ops) MgrInput.BlockInput(op == 'T');
        Assert.Equal(blocked, MgrInput.block);
        Assert.Equal(depth, MgrInput.blockTimer);
        Assert.Equal(logged, screens.Game.Logged("blockTimer < 0  -1"));
    }

    /// <summary>
    /// Different anchors set boxes apart; the same anchor stacks them, and the later one gets the
    /// press first.
    /// </summary>
    private SceneObject Target(string name, Vector2 anchor)
    {
        var box = UIBuild.Box(name, screens.Root.Owner.Find(MgrUI.CANVAS_PAGE)!, anchor, Vector2.Zero, new Vector2(300, 300));
        UIBuild.Image(box, null, Color.White);
        return box.Owner;
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void ClicksReachBothRelaysOnlyUnblockedAndWithOneFinger(bool blocked, bool secondFinger, int clicks)
    {
        var relay = MgrInput.Get(Target("Relay", new Vector2(0.25f, 0.5f)));
        var button = MgrInputForClick.Get(Target("Button", new Vector2(0.75f, 0.5f)));
        int relayClicks = 0, buttonClicks = 0;
        relay.onClick = go => { Assert.Same(relay.Owner, go); relayClicks++; };
        button.onClick = _ => buttonClicks++;
        screens.Game.Step();
        if (blocked) MgrInput.BlockInput(true);
        // The second finger stops clicks by itself, with the block off.
        EngineInput.SecondTouch = secondFinger;

        screens.Game.Host.Click(ScreenPoint.CentreOf(relay.Owner));
        screens.Game.Host.Click(ScreenPoint.CentreOf(button.Owner));
        Assert.Equal(clicks, relayClicks);
        Assert.Equal(clicks, buttonClicks);
    }

    [Fact]
    public void APressWhileBlockedStillMarksTheRelayDownAndLeavingClearsItWithoutHandlers()
    {
        var relay = MgrInput.Get(Target("Relay", new Vector2(0.5f, 0.5f)));
        var called = new List<string>();
        relay.onDown = _ => called.Add("down");
        relay.onExit = _ => called.Add("exit");
        relay.onUp = _ => called.Add("up");
        screens.Game.Step();
        MgrInput.BlockInput(true);

        screens.Game.Host.PointerDown(ScreenPoint.CentreOf(relay.Owner));
        Assert.True(relay.isDown);
        // The point is off the box, so it is the leaving that clears isDown, before any release.
        screens.Game.Host.PointerMove(new Vector2(5, 5));
        Assert.False(relay.isDown);
        screens.Game.Host.PointerUp(new Vector2(5, 5));
        Assert.Empty(called);

        // The same handlers answer once the block is gone, which shows that the block had silenced
        // them and not a missing hookup.
        MgrInput.BlockInput(false);
        screens.Game.Host.PointerDown(ScreenPoint.CentreOf(relay.Owner));
        Assert.Equal(new[] { "down" }, called);
    }

    [Fact]
    public void APassedEventReachesTheObjectBelowOnly()
    {
        var below = MgrInput.Get(Target("Below", new Vector2(0.5f, 0.5f)));
        var above = MgrInput.Get(Target("Above", new Vector2(0.5f, 0.5f)));
        var reached = new List<string>();
        below.onDown = _ => reached.Add("below");
        above.onDown = e =>
        {
            reached.Add("above");
            // Called after "above" is recorded, so the list also shows the order. Were the event
            // passed back to this relay, the handler would run again and "above" would appear more
            // than once.
            MgrInput.PassEvent<Pour.Engine.Input.IPointerDownHandler>(e, static (h, d) => h.OnPointerDown(d));
        };
        screens.Game.Step();
        screens.Game.Host.PointerDown(ScreenPoint.CentreOf(above.Owner));
        Assert.Equal(new[] { "above", "below" }, reached);
    }
}
