namespace Pour.Game.App.Placeholders;

/// <summary>How the rate scheduler asks for a rating after a win.</summary>
public enum RateShowType
{
    None = 0,
    InAppAndJump = 1,
    OnlyInApp = 2,
    OnlyJump = 3,
}
