namespace Pour.Game.Services.Review;

/// <summary>The rate scheduler's saved record (one JSON text in the preference store).</summary>
public sealed class RateUsSaveData
{
    /// <summary>The win count the schedule counts from; 0 while unset.</summary>
    public int baseRateLevelId;

    /// <summary>1 when five stars at the 99th win set the base, 0 when the 99th win set it by itself.</summary>
    public int CheckRateUsLevelId;

    /// <summary>Five-star ratings given on a win of a store-page list.</summary>
    public int okCountOfJumpToPlayStore;

    /// <summary>The schedule text in use.</summary>
    public string configFromServer = "";

    public bool isFirstPopRate = true;
}
