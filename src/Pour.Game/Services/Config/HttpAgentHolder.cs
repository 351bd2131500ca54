namespace Pour.Game.Services.Config;

/// <summary>Holds the one bridge of the remote configuration, made on first need and kept for the run.</summary>
public static class HttpAgentHolder
{
    private static IServerConfigBridge? agent;

    public static IServerConfigBridge Agent => agent ??= new ServerConfigBridge();

    /// <summary>Tests hand in a bridge of their own; null makes a fresh one on the next use.</summary>
    public static void SetAgentForTests(IServerConfigBridge? bridge) => agent = bridge;

    public static void ResetForTests() => agent = null;
}
