namespace Pour.Game.Play.Beta;

/// <summary>The win path ten times over; a game already won takes no second win, so this wins the current game once.</summary>
public sealed class CheatSkip10 : CheatCommand
{
    public const int TIMES = 10;

    public override string Name => "Skip10";

    public override void Execute()
    {
        var page = CurrentPlayPage;
        if (page == null) return;
        for (int i = 0; i < TIMES; i++) page.WinNow();
    }
}
