namespace Pour.Game.Meta;

public enum BgType
{
    /// <summary>Unlocked at random in the theme shop.</summary>
    Normal = 0,
    /// <summary>Granted only by the picture collection's group rewards.</summary>
    LightPuzzleOnly = 1,
}
