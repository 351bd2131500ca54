namespace Pour.Platform.Ads;

/// <summary>Why an ad failed to load or to show: a code and a line for the log.</summary>
public sealed record AdError(int Code, string Description)
{
    /// <summary>No network had an ad to give.</summary>
    public const int NO_FILL = 204;
    /// <summary>A show was asked with nothing loaded.</summary>
    public const int NOT_READY = 409;
    /// <summary>The mediation was asked for ads before its start had completed.</summary>
    public const int NOT_INITIALISED = 412;
    /// <summary>Another full-window ad is still on screen.</summary>
    public const int ALREADY_SHOWING = 423;

    public override string ToString() => $"code {Code}: {Description}";
}
