/*
 * Checks that raising a MgrMsg event runs its handlers in subscription order, carries on past one
 * that throws while logging the event's name, and accepts events the test never subscribed to.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.Tests.Foundation;

public sealed class MessageHubTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void HandlersRunInOrderAndOneThatThrowsDoesNotSilenceTheRest()
    {
        var seen = new List<string>();
        Action twice = () => seen.Add("twice");
        MgrMsg.GameWin += twice;
        MgrMsg.GameWin += () => throw new InvalidOperationException("broken handler");
        MgrMsg.GameWin += twice;
        MgrMsg.GameWin += () => seen.Add("last");
        MgrMsg.Raise(MgrMsg.GameWin, nameof(MgrMsg.GameWin));
        Assert.Equal(new[] { "twice", "twice", "last" }, seen);
        Assert.True(game.Logged("MgrMsg.GameWin"));

        seen.Clear();
        // Removing a delegate that was added twice takes out only its last occurrence, so one
        // "twice" still runs before "last".
        MgrMsg.GameWin -= twice;
        MgrMsg.Raise(MgrMsg.GameWin, nameof(MgrMsg.GameWin));
        Assert.Equal(new[] { "twice", "last" }, seen);

        MgrMsg.Raise(MgrMsg.GameQuit, nameof(MgrMsg.GameQuit));
        MgrMsg.Raise(MgrMsg.OnColdBoot, nameof(MgrMsg.OnColdBoot));
    }
}
