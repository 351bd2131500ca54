using System.Numerics;
using Pour.Engine.Core;
using Raylib_cs;

namespace Pour.Engine.Rendering;

/// <summary>
/// The GLSL 330 program that clips quads to up to four masks. The vertex stage hands the fragment its
/// screen position; the fragment maps it into each mask's uv with that mask's affine screen-to-uv rows
/// and keeps itself only where some mask texel is more opaque than the cutoff.
/// </summary>
internal static class MaskShader
{
    public const int MaxMasks = 4;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 screenPos;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            screenPos = vertexPosition.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 screenPos;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D mask0;
        uniform sampler2D mask1;
        uniform sampler2D mask2;
        uniform sampler2D mask3;
        uniform vec3 maskU[4];
        uniform vec3 maskV[4];
        uniform vec4 maskBounds[4];
        uniform float maskCutoff[4];
        uniform int maskCount;
        uniform int maskOutside;
        out vec4 finalColor;

        float inside(sampler2D mask, int i)
        {
            vec3 p = vec3(screenPos, 1.0);
            vec2 uv = vec2(dot(p, maskU[i]), dot(p, maskV[i]));
            vec4 b = maskBounds[i];
            if (uv.x < b.x || uv.y < b.y || uv.x > b.z || uv.y > b.w) return 0.0;
            return texture(mask, uv).a > maskCutoff[i] ? 1.0 : 0.0;
        }

        void main()
        {
            float covered = inside(mask0, 0);
            if (maskCount > 1) covered = max(covered, inside(mask1, 1));
            if (maskCount > 2) covered = max(covered, inside(mask2, 2));
            if (maskCount > 3) covered = max(covered, inside(mask3, 3));
            if (maskOutside == 1) covered = 1.0 - covered;
            if (covered < 0.5) discard;
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    /// <summary>The program, registered as the engine's mask shader.</summary>
    public static readonly ShaderProgram Program = new(Shaders.SPRITE_MASK, Vertex, Fragment);

    private static readonly string[] samplerNames = { "mask0", "mask1", "mask2", "mask3" };
    private static readonly uint[] unitTextures = new uint[MaxMasks];
    private static Shader shader;
    private static readonly Vector3[] rowsU = new Vector3[MaxMasks];
    private static readonly Vector3[] rowsV = new Vector3[MaxMasks];
    private static readonly Vector4[] bounds = new Vector4[MaxMasks];
    private static readonly float[] cutoffs = new float[MaxMasks];

    /// <summary>The program for the current context; false when it did not compile (masks then draw unclipped).</summary>
    public static bool TryGet(out Shader program)
    {
        bool ok = Program.TryGet(out program);
        if (ok) shader = program;
        return ok;
    }

    /// <summary>Sets the mask uniforms; the caller has flushed the batch drawn with the old ones.</summary>
    public static unsafe void SetMasks(ReadOnlySpan<MaskShape> masks, bool outside)
    {
        int count = Math.Min(masks.Length, MaxMasks);
        for (int i = 0; i < count; i++)
        {
            var m = masks[i].ScreenToUv;
            // Row vectors: u = x*M11 + y*M21 + M31, v = x*M12 + y*M22 + M32.
            rowsU[i] = new Vector3(m.M11, m.M21, m.M31);
            rowsV[i] = new Vector3(m.M12, m.M22, m.M32);
            var b = masks[i].UvBounds;
            bounds[i] = new Vector4(b.X, b.Y, b.XMax, b.YMax);
            cutoffs[i] = masks[i].AlphaCutoff;
        }
        fixed (Vector3* u = rowsU) Raylib.SetShaderValueV(shader, Program.Location("maskU"), u, ShaderUniformDataType.Vec3, count);
        fixed (Vector3* v = rowsV) Raylib.SetShaderValueV(shader, Program.Location("maskV"), v, ShaderUniformDataType.Vec3, count);
        fixed (Vector4* bp = bounds) Raylib.SetShaderValueV(shader, Program.Location("maskBounds"), bp, ShaderUniformDataType.Vec4, count);
        fixed (float* c = cutoffs) Raylib.SetShaderValueV(shader, Program.Location("maskCutoff"), c, ShaderUniformDataType.Float, count);
        int n = count, o = outside ? 1 : 0;
        Raylib.SetShaderValue(shader, Program.Location("maskCount"), &n, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, Program.Location("maskOutside"), &o, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// Binds the mask textures for the batch being filled. The batch forgets these bindings whenever
    /// it is flushed, so the renderer calls this again after every flush while a mask is on. Each
    /// distinct texture takes one unit (1 up, unit 0 is the quad's own); every sampler is pointed at
    /// its texture's unit here, since the batch only sets a sampler the first time its texture comes.
    /// </summary>
    public static unsafe void BindSamplers(ReadOnlySpan<MaskShape> masks)
    {
        int count = Math.Min(masks.Length, MaxMasks);
        if (count == 0) return;
        int used = 0;
        for (int i = 0; i < MaxMasks; i++)
        {
            // Unused samplers point at the first mask so no unit is left unbound.
            uint id = masks[i < count ? i : 0].Texture.GpuId();
            int loc = Program.Location(samplerNames[i]);
            int unit = Array.IndexOf(unitTextures, id, 0, used);
            if (unit < 0)
            {
                unit = used++;
                unitTextures[unit] = id;
                Rlgl.SetUniformSampler(loc, id);
            }
            int textureUnit = 1 + unit;
            Raylib.SetShaderValue(shader, loc, &textureUnit, ShaderUniformDataType.Int);
        }
    }
}
