using System.Text.Json.Nodes;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the block of device and app parameters that opens every request body.</summary>
public static class DotCommonParams
{
    /// <summary>A fresh copy the caller adds its own members to.</summary>
    public static JsonObject GetCommonParams() => new()
    {
        ["vn"] = Pour.Engine.Core.Application.Version,
    };
}
