using Pour.Game.Foundation.UI;

namespace Pour.Tools.Art;

/// <summary>Reads a loose sprite's 9-slice border (left, bottom, right, top) back from sprites.json.</summary>
public static class SpriteBorders
{
    public static int[] Of(ArtOutput output, string name)
    {
        var border = UISprites.BorderIn(output.Sprites, name);
        return new[] { (int)border.Left, (int)border.Bottom, (int)border.Right, (int)border.Top };
    }
}
