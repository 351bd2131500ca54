namespace Pour.Game.Foundation.Core;

/// <summary>How a text was last set from code, so it can be set again in another language.</summary>
public sealed record LocTextInfo(string key, bool setBestFit, object?[] formatParams);
