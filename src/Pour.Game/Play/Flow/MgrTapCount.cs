using Pour.Game.Foundation.Core;

namespace Pour.Game.Play.Flow;

/// <summary>The tap-booster uses the player owns, kept across games; a new player owns two.</summary>
public sealed class MgrTapCount : MgrSingleton<MgrTapCount>
{
    public const string TAP_COUNT_SAVE_KEY = "TAP_COUNT_SAVE_KEY";
    public const int DEFAULT_TAP_COUNT = 2;

    private SavedInt? tapCount;

    /// <summary>Every change is written at once by the saved value. Made on first read when asked before start-up.</summary>
    public SavedInt TapCount => tapCount ??= new SavedInt(TAP_COUNT_SAVE_KEY, DEFAULT_TAP_COUNT);

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        _ = TapCount;
        inited = true;
    }
}
