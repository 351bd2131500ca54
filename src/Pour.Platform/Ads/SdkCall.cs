namespace Pour.Platform.Ads;

/// <summary>One call the game made into a simulated SDK: the frame it came in, the method and its arguments as text.</summary>
public readonly record struct SdkCall(int Frame, string Method, string Arguments)
{
    public override string ToString() => Arguments.Length == 0 ? $"{Method}()" : $"{Method}({Arguments})";
}
