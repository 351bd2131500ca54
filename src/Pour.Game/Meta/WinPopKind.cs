namespace Pour.Game.Meta;

/// <summary>The popups after a win, in the order they show.</summary>
public enum WinPopKind
{
    PopLightPuzzleGain = 0,
    PopFirstWin = 1,
    PopNext = 2,
}
