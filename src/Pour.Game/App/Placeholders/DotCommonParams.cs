using System.Text.Json.Nodes;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the common parameters of the own event server: none yet.</summary>
public static class DotCommonParams
{
    public static JsonObject? GetCommonParams() => null;
}
