namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the SDK start-up and consent flow.</summary>
public static class SdkBootstrap
{
    public static void Init() => Placeholder.Note("SdkBootstrap.Init");
}
