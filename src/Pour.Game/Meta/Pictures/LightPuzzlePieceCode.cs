using Pour.Engine.Rendering;

namespace Pour.Game.Meta.Pictures;

/// <summary>
/// The flying piece shows one cell of the 3 × 3 grid of its picture with the whole picture as its
/// sprite: the piece's image colour carries the cell (red = green = (row + 1) / 10 + (column + 1) / 100
/// + 0.005, rows from the top) and the piece material's program reads it back in the draw. The half
/// hundredth keeps the code inside its cell after the colour is stored in eight bits.
/// </summary>
public static class LightPuzzlePieceCode
{
    public const string SHADER_NAME = "LightPuzzle/Piece";
    public const int GRID = 3;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float code = fragColor.r;
            float row = floor(code * 10.0) - 1.0;
            float column = floor(mod(code * 100.0, 10.0)) - 1.0;
            vec2 cell = clamp(vec2(column, row), 0.0, 2.0);
            vec4 texel = texture(texture0, (cell + fragTexCoord) / 3.0);
            finalColor = vec4(texel.rgb * colDiffuse.rgb, texel.a * colDiffuse.a * fragColor.a);
        }
        """;

    private static ShaderProgram? program;
    private static Material? material;

    /// <summary>The piece material, its program registered under <see cref="SHADER_NAME"/> on first use.</summary>
    public static Material Material
    {
        get
        {
            if (program == null || Shaders.Find(SHADER_NAME) != program)
            {
                program = new ShaderProgram(SHADER_NAME, Vertex, Fragment);
                Shaders.Register(program);
                material = new Material("LightPuzzle piece", program);
            }
            return material!;
        }
    }

    public static float Encode(int piece) => (piece / GRID + 1) / 10f + (piece % GRID + 1) / 100f + 0.005f;

    /// <summary>What the program reads from a stored colour: the cell's row from the top and its column.</summary>
    public static (int Row, int Column) Decode(float code)
    {
        float stored = MathF.Round(code * 255f) / 255f;
        int row = (int)MathF.Floor(stored * 10f) - 1;
        int column = (int)MathF.Floor(stored * 100f % 10f) - 1;
        return (Math.Clamp(row, 0, GRID - 1), Math.Clamp(column, 0, GRID - 1));
    }

    /// <summary>The piece's part of a picture sprite, in texture pixels from the top left.</summary>
    public static Rect CellOf(Sprite picture, int piece)
    {
        var whole = picture.Rect;
        float w = whole.Width / GRID, h = whole.Height / GRID;
        return new Rect(whole.X + piece % GRID * w, whole.Y + piece / GRID * h, w, h);
    }
}
