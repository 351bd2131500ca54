using Pour.Engine.Core;
using Raylib_cs;

namespace Pour.Engine.Rendering;

/// <summary>
/// A named GPU program for quads: GLSL 330 vertex and fragment sources, or none for the plain sprite
/// program of the back end. It compiles for the current context on first use and again after a new
/// context replaces the old one; uniform locations are looked up once per compile.
/// </summary>
public sealed class ShaderProgram
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    private Shader shader;
    private int generation = -1;
    private bool failed;

    public string Name { get; }
    public string? VertexSource { get; }
    public string? FragmentSource { get; }

    /// <summary>The back end's own sprite program: nothing to compile, no uniforms of ours.</summary>
    public bool IsDefault => VertexSource == null && FragmentSource == null;

    public ShaderProgram(string name, string? vertexSource = null, string? fragmentSource = null)
    {
        Name = name ?? "";
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
    }

    /// <summary>The program for the current context; false when it did not compile or is the default.</summary>
    internal bool TryGet(out Shader program)
    {
        if (IsDefault) { program = default; return false; }
        if (generation != GraphicsDevice.Generation) Compile();
        program = shader;
        return !failed;
    }

    /// <summary>Where a uniform lives in the compiled program; -1 when it has none of that name.</summary>
    internal int Location(string uniform)
    {
        if (!TryGet(out var program)) return -1;
        if (!locations.TryGetValue(uniform, out int loc))
        {
            loc = Raylib.GetShaderLocation(program, uniform);
            locations[uniform] = loc;
        }
        return loc;
    }

    private void Compile()
    {
        generation = GraphicsDevice.Generation;
        locations.Clear();
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        failed = shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault();
        if (failed) Log.Error($"shader \"{Name}\" did not compile; what it draws falls back to plain sprites");
    }

    internal void Unload()
    {
        if (generation == GraphicsDevice.Generation && !failed && !IsDefault && GraphicsDevice.IsOpen) Raylib.UnloadShader(shader);
        generation = -1;
        locations.Clear();
    }

    public override string ToString() => Name;
}
