using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta;

/// <summary>
/// The popups after a win, one at a time: the picture piece, the daily chest's slot, then the
/// level-complete popup. A step that finishes as it begins hands over to the next one in the same
/// manager frame, so slots that open nothing cost no frames.
/// </summary>
public sealed class MgrWinPopQueue : PriorityStepQueue<WinPopKind, MgrWinPopQueue>
{
    /// <summary>A step that shows something and reports when it is done; the flag starts false.</summary>
    public static QueueStepOnce Step(Action<Action> begin)
    {
        bool canGoNex = false;
        var step = new QueueStepOnce();
        step.Init(() => begin(() => canGoNex = true), () => canGoNex, null);
        return step;
    }
}
