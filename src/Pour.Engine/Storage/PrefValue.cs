namespace Pour.Engine.Storage;

/// <summary>A stored preference: a tagged value, kept unboxed so reads in a frame allocate nothing.</summary>
internal readonly struct PrefValue : IEquatable<PrefValue>
{
    public readonly PrefKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string? String;

    private PrefValue(PrefKind kind, int i, float f, string? s)
    {
        Kind = kind;
        Int = i;
        Float = f;
        String = s;
    }

    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0, null);
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0, value);

    // Floats compare by bits: -0 and NaN payloads are real changes worth saving.
    public bool Equals(PrefValue other) =>
        Kind == other.Kind && Int == other.Int &&
        BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float) &&
        string.Equals(String, other.String, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is PrefValue other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(Kind, Int, BitConverter.SingleToInt32Bits(Float), String);
}
