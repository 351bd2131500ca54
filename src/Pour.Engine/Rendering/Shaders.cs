using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// Shader programs by name. Materials name their program, so a program registered again under the
/// same name (a reload) reaches a material once it is looked up anew. The engine's own programs are
/// always present.
/// </summary>
public static class Shaders
{
    public const string SPRITE = "Sprites/Default";
    public const string SPRITE_MASK = "Sprites/Mask";

    private static readonly Dictionary<string, ShaderProgram> byName = new(StringComparer.Ordinal);

    /// <summary>The back end's plain sprite program.</summary>
    public static ShaderProgram Sprite { get; } = new(SPRITE);

    /// <summary>The program that clips quads to the sprite masks they overlap.</summary>
    public static ShaderProgram SpriteMask => MaskShader.Program;

    static Shaders() => RegisterBuiltIns();

    private static void RegisterBuiltIns()
    {
        byName[SPRITE] = Sprite;
        byName[SPRITE_MASK] = MaskShader.Program;
    }

    /// <summary>Adds a program, or replaces the one of the same name.</summary>
    public static void Register(ShaderProgram program)
    {
        if (program == null || string.IsNullOrEmpty(program.Name))
        {
            Log.Warn("Shaders: a program without a name was not registered");
            return;
        }
        if (byName.TryGetValue(program.Name, out var old) && !ReferenceEquals(old, program)) old.Unload();
        byName[program.Name] = program;
    }

    /// <summary>The program of that name, or null.</summary>
    public static ShaderProgram? Find(string? name) =>
        name != null && byName.TryGetValue(name, out var program) ? program : null;

    /// <summary>Forgets every program but the engine's own (between tests).</summary>
    public static void Reset()
    {
        UnloadAll();
        byName.Clear();
        RegisterBuiltIns();
    }

    /// <summary>Frees every compiled program; each compiles again for the next context.</summary>
    internal static void UnloadAll()
    {
        foreach (var program in byName.Values) program.Unload();
        MaskShader.Program.Unload();
    }
}
