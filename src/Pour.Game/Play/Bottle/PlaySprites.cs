using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The play screen's own sprites (water unit, "?" mark, stream, wave, glow, tap), read like every
/// other sprite of the folder. A missing or broken file gives a plain white sprite, so the water
/// still draws.
/// </summary>
public static class PlaySprites
{
    public const string WATER_UNIT = "water_unit";
    public const string WATER_MARK = "water_mark";
    public const string WATER_STREAM = "water_stream";
    public const string WATER_WAVE = "water_wave";
    public const string GLOW = "glow";
    public const string TAP = "tap_faucet";
    public const string STAR = "particle_star";

    private static readonly Dictionary<string, Sprite> fallbacks = new();

    /// <summary>The sprite from the shared sprites folder, or a plain white one when it cannot be read.</summary>
    public static Sprite Get(string name)
    {
        var sprite = UISprites.Load(name);
        if (sprite != null) return sprite;
        if (!fallbacks.TryGetValue(name, out var white))
        {
            white = new Sprite(Texture.White, pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: 1f, name: name);
            fallbacks[name] = white;
        }
        return white;
    }
}
