namespace Pour.Platform.Analytics;

/// <summary>Where the attribution service says the install came from; a field it does not know is null.</summary>
public sealed record AttributionRecord(
    string? Adid, string? Network, string? Adgroup, string? Campaign, string? Creative,
    string? ClickLabel, string? TrackerName, string? TrackerToken);
