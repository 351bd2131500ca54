namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the advertising id request.</summary>
public static class MgrAdvertisingId
{
    public static void RequestAdvertisingId() => Placeholder.Note("MgrAdvertisingId.RequestAdvertisingId");
}
