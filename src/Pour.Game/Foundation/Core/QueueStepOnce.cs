namespace Pour.Game.Foundation.Core;

/// <summary>A queue step whose action runs at most once however often it is begun.</summary>
public class QueueStepOnce : QueueStep
{
    public override void Begin()
    {
        if (!isBegan) base.Begin();
    }
}
