namespace Pour.Puzzle;

/// <summary>
/// The outside values a new game records in its statistics: level-file group, background scene,
/// bottle skin and the sound and vibration switches. The game installs one that reads its managers;
/// tests install fixed values.
/// </summary>
public interface IGameEnvironment
{
    int GroupIndex { get; }
    int BgID { get; }
    int TubeID { get; }
    bool Sound { get; }
    bool Vibrate { get; }
}
