using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>One background scene: its id in the scene table, its kind (0 Normal, 1 LightPuzzleOnly) and its painter.</summary>
public sealed record SceneDef(int Id, string Name, int BgType, Action<SKCanvas> Paint);
