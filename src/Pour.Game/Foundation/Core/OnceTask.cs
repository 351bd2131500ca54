namespace Pour.Game.Foundation.Core;

/// <summary>Runs its action once, then waits for its finish check.</summary>
public class OnceTask : ProcStep
{
    public override void Begin()
    {
        if (!isBegan) base.Begin();
    }
}
