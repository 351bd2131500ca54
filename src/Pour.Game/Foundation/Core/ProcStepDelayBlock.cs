using Pour.Game.App.Placeholders;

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
            MgrInput.Instance.BlockInput(true);
            blocked = true;
        }
        base.Begin();
        if (isBegan && blocked)
        {
            MgrInput.Instance.BlockInput(false);
            blocked = false;
        }
    }
}
