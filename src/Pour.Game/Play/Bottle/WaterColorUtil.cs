/*
 * Turns a water code into a colour through a hex table, parsing each code once and caching it.
 */
using Pour.Engine.Core;

namespace Pour.Game.Play.Bottle;

/// <summary>The colour of every water code; hidden units and unknown codes share the dark grey.</summary>
public static class WaterColorUtil
{
    /// <summary>
    /// Equals the index of GreyHex in hexByCode, so reordering that table must keep both in step.
    /// </summary>
    public const int GREY_CODE = 12;
    private const string GreyHex = "#423763";

    private static readonly string[] hexByCode =
    {
        "#ff4455", "#f7ac1f", "#ff6cb4", "#15abe9", "#263ffb", "#0db70e",
        "#660286", "#f66120", "#334d6f", "#f82eb8", "#ff791d", "#6c1ad9", GreyHex,
    };

    private static readonly Dictionary<int, Color> colorDic = new();

    public static Color GetColor(int code)
    {
        if (colorDic.TryGetValue(code, out var cached)) return cached;
        // Code 12 reads grey from the table; -1 or 13 gets it here instead of throwing.
        var colour = FromHex(code >= 0 && code < hexByCode.Length ? hexByCode[code] : GreyHex);
        colorDic[code] = colour;
        return colour;
    }

    public static Color FromHex(string hex) => Color.FromHex(hex);
}
