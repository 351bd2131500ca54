using System.Numerics;

namespace Pour.Game.Foundation.Core;

/// <summary>Text for big integers. Nothing in the game shows one yet, so there is no form to give.</summary>
public static class BigNumberFormat
{
    /// <summary>No text (null) for any value: callers keep whatever they showed.</summary>
    public static string? Format(BigInteger value) => null;
}
