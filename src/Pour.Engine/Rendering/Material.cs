using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// How a renderer's quads are drawn: a shader program, known by its name, and the values of its
/// uniforms (floats and colours, set by uniform name). A material is shared by every renderer that
/// carries it; a change to it shows on all of them from the next frame.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public string Name { get; set; }
    public ShaderProgram Shader { get; set; }

    /// <summary>The name a program is looked up by when shaders are refreshed.</summary>
    public string ShaderName => Shader.Name;

    /// <summary>The glass mask's material: quads clipped to the sprite masks they overlap.</summary>
    public static Material SpriteMask { get; } = new("Sprite mask", Shaders.SpriteMask);

    public Material(string name, ShaderProgram? shader)
    {
        Name = name ?? "";
        Shader = shader ?? Shaders.Sprite;
    }

    /// <summary>A copy with its own values, on the same program.</summary>
    public Material(Material source) : this(source.Name, source.Shader)
    {
        foreach (var (key, value) in source.floats) floats[key] = value;
        foreach (var (key, value) in source.colors) colors[key] = value;
    }

    public void SetFloat(string uniform, float value) => floats[uniform] = value;
    public float GetFloat(string uniform, float fallback = 0f) => floats.TryGetValue(uniform, out var v) ? v : fallback;
    public void SetColor(string uniform, Color value) => colors[uniform] = value;
    public Color GetColor(string uniform, Color fallback) => colors.TryGetValue(uniform, out var v) ? v : fallback;

    internal Dictionary<string, float> Floats => floats;
    internal Dictionary<string, Color> Colors => colors;

    public override string ToString() => $"{Name} ({ShaderName})";
}
