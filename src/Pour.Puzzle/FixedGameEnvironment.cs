namespace Pour.Puzzle;

/// <summary>Settable environment values; the default until the game installs its own.</summary>
public sealed class FixedGameEnvironment : IGameEnvironment
{
    public int GroupIndex { get; set; }
    public int BgID { get; set; }
    public int TubeID { get; set; }
    public bool Sound { get; set; } = true;
    public bool Vibrate { get; set; } = true;
}
