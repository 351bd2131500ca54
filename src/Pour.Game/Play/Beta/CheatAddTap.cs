using Pour.Game.Play.Flow;

namespace Pour.Game.Play.Beta;

/// <summary>Two taps, saved at once; the tap button hears the change through the saved value.</summary>
public sealed class CheatAddTap : CheatCommand
{
    public const int TAPS = 2;

    public override string Name => "AddTap";

    public override void Execute() => MgrTapCount.Instance.TapCount.Add(TAPS);
}
