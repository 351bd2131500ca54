namespace Pour.Game.Play.Beta;

/// <summary>Wins the current game through the page's own win path: the win data, then its screen.</summary>
public sealed class CheatSkip : CheatCommand
{
    public override string Name => "Skip";

    public override void Execute() => CurrentPlayPage?.WinNow();
}
