namespace Pour.Game.Services.Review;

/// <summary>Where a rating schedule text came from.</summary>
public enum RateConfigSource
{
    FromHardCode = 0,
    FromSaveData = 1,
    FromServer = 2,
}
