using Pour.Game.Foundation.UI;

namespace Pour.Game.Foundation.Core;

/// <summary>An interval step that blocks pointer input from its first call until it begins, one level exactly.</summary>
public class ProcStepDelayBlock : IntervalTask
{
    public bool blocked;

    public ProcStepDelayBlock(float interval) : base(interval) { }

    public override void Begin()
    {
        if (!blocked && !isBegan)
        {
            MgrInput.BlockInput(true);
            blocked = true;
        }
        base.Begin();
        if (isBegan && blocked)
        {
            MgrInput.BlockInput(false);
            blocked = false;
        }
    }
}
