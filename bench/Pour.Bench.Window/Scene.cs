namespace Pour.Bench.Window;

/// <summary>
/// One thing the bench starts as a child process: the game over a fresh data folder holding
/// <see cref="Prefs"/> (none: a first launch), or the bare scene.
/// </summary>
public sealed record Scene(string Name, string Executable, string[] Arguments, string? Prefs, bool HasBoard, bool Pours, bool IsBare = false);
