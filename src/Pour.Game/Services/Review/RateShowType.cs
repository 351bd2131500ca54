namespace Pour.Game.Services.Review;

/// <summary>What a win asks of the player about rating: nothing, the rating popup leading to the in-app
/// review (the store page when that fails), the in-app review alone, or the rating popup leading to the store page.</summary>
public enum RateShowType
{
    None = 0,
    InAppAndJump = 1,
    OnlyInApp = 2,
    OnlyJump = 3,
}
