/*
 * Builds in code the object trees that the collection's screens share. The object names are a
 * contract: CtrLightPuzzle and CtrLightPuzzleLarge look up "bg", "pic", "pieces", "border" and
 * "Particle System" by path, so a renamed part would no longer be found. Picture derives its
 * measures from one size, so the view scales as a whole, while the other builders place their
 * parts with fixed offsets.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Pictures;

/// <summary>The parts the collection's screens share: a picture with its nine pieces, the dimming layer and the buttons.</summary>
public static class LightPuzzleTemplates
{
    public static readonly Color FrameColor = Color.FromHex("#FFF6E8");
    public static readonly Color BorderColor = Color.FromHex("#FFFFFF");
    public static readonly Color SlotColor = Color.FromHex("#E4D8FA");

    /// <summary>
    /// A picture view's tree: "bg" (the frame, which takes the click) with "pic" (the whole picture),
    /// "pieces" (piece0 .. piece8, each its cell of the picture, rows from the top), "border" and
    /// "Particle System" (sparkles, large pictures only). The empty slots show through the frame.
    /// </summary>
    public static RectTransform Picture(string name, SceneObject parent, Vector2 anchor, Vector2 position, float size, bool large)
    {
        var root = UIBuild.Box(name, parent, anchor, position, new Vector2(size, size));
        var bg = UIBuild.Fill("bg", root.Owner);
        var frame = Image(bg, "panel_inset", raycast: true);
        frame.Color = SlotColor;
        // The margin is taken off on both sides: size 400 has a pad of 14, which leaves 372 for
        // the picture and 124 for a cell.
        float inner = size - 2 * Pad(size);
        var pic = UIBuild.Box("pic", bg.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(inner, inner));
        // Takes no raycast, so that a press reaches the frame on "bg", where the click handler
        // sits.
        pic.Owner.AddComponent<Image>().RaycastTarget = false;
        var pieces = UIBuild.Box("pieces", bg.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(inner, inner));
        float cell = inner / LightPuzzlePieceCode.GRID;
        // Pieces are created in index order because the view numbers them by their place among the
        // children.
        for (int i = 0; i < MgrLightPuzzle.PUZZLE_PIECE; i++)
        {
            // Offsets count from the centre with y upwards: with cells of 124, piece 0 sits at
            // (-124, 124), piece 4 at (0, 0) and piece 5 at (124, 0).
            var at = new Vector2((i % 3 - 1) * cell, (1 - i / 3) * cell);
            var piece = UIBuild.Box("piece" + i, pieces.Owner, new Vector2(0.5f, 0.5f), at, new Vector2(cell, cell));
            piece.Owner.AddComponent<Image>().RaycastTarget = false;
        }
        var border = UIBuild.Fill("border", bg.Owner);
        // Size 400 gives 5.6, rounded to 6; small pictures keep a line of at least 4.
        float width = MathF.Max(4f, MathF.Round(size * 0.014f));
        // The lines lie in the margin, touching the picture's edge: at size 400 the top one covers
        // 8 to 14 below the frame's top. Top and bottom are longer by two widths, 384 against 372,
        // to close the corners that the side lines leave open.
        Line(border.Owner, "top", new Vector2(0.5f, 1f), new Vector2(inner + 2 * width, width), new Vector2(0, -Pad(size) + width / 2));
        Line(border.Owner, "bottom", new Vector2(0.5f, 0f), new Vector2(inner + 2 * width, width), new Vector2(0, Pad(size) - width / 2));
        Line(border.Owner, "left", new Vector2(0f, 0.5f), new Vector2(width, inner), new Vector2(Pad(size) - width / 2, 0));
        Line(border.Owner, "right", new Vector2(1f, 0.5f), new Vector2(width, inner), new Vector2(-Pad(size) + width / 2, 0));
        if (large)
        {
            var sparkles = UIBuild.Fill("Particle System", bg.Owner);
            for (int i = 0; i < 6; i++)
            {
                // Six stars stand 60 degrees apart, turned by 0.4 radians, on a circle of 0.52
                // times the size, just beyond the middle of the frame's sides.
                float angle = i * MathF.Tau / 6f + 0.4f;
                var star = UIBuild.Box("spark" + i, sparkles.Owner, new Vector2(0.5f, 0.5f),
                    new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size * 0.52f, new Vector2(70, 70));
                Image(star, "particle_star");
            }
            // Hidden until PlayUnlockAni switches the sparkles on.
            sparkles.Owner.SetActive(false);
            var clips = bg.Owner.AddComponent<ClipPlayer>();
            // The clip's 0.5 seconds are the sum of its two steps, 0.2 up and 0.3 back, so a
            // change to one step has to be carried into the length.
            clips.AddClip(CtrLightPuzzleLarge.UNLOCK_CLIP, 0.5f, o =>
            {
                // Starts from full size even when an earlier run was cut off halfway.
                o.Transform.LocalScale = Vector2.One;
                return TweenEngine.Sequence()
                    .Append(o.Transform.ScaleTo(1.08f, 0.2f).SetEase(Ease.OutQuad))
                    .Append(o.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack));
            });
        }
        return root;
    }

    private static void Line(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var image = UIBuild.Box(name, parent, anchor, position, size).Owner.AddComponent<Image>();
        // A plain white texture takes its look from the image colour, so the line needs no
        // artwork.
        image.Sprite = new Sprite(Texture.White, pixelsPerUnit: 1f, name: "lightpuzzle-border");
        image.Color = BorderColor;
        image.RaycastTarget = false;
    }

    /// <summary>The frame's margin around the picture.</summary>
    public static float Pad(float size) => MathF.Round(size * 0.035f);

    /// <summary>A full-screen dimming layer that takes every press.</summary>
    public static Image Dim(SceneObject parent, float alpha = 0.72f)
    {
        var dim = UIBuild.Fill("Dim", parent).Owner.AddComponent<Image>();
        // RaycastTarget is left alone here, unlike on the border lines, because this layer has to
        // catch the presses.
        dim.Sprite = new Sprite(Texture.White, pixelsPerUnit: 1f, name: "lightpuzzle-dim");
        dim.Color = new Color(0.05f, 0.04f, 0.12f, alpha);
        return dim;
    }

    /// <summary>A wide button with a label ("Text"); with a video icon on its left when it offers a video.</summary>
    public static RectTransform WideButton(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string face, string label, bool video = false)
    {
        var rect = UIBuild.Box(name, parent, anchor, position, size);
        var image = Image(rect, face, raycast: true);
        rect.Owner.AddComponent<Button>().TargetGraphic = image;
        float shift = video ? 45f : 0f;
        // The label moves right by the shift and loses twice that in width, so its right edge
        // stays put. On a button 500 wide it spans 30 to 470 without a video and 120 to 470 with
        // one, clear of the icon, which ends at 112.
        Title(UIBuild.Box("Text", rect.Owner, new Vector2(0.5f, 0.5f), new Vector2(shift, 6), new Vector2(size.X - 60 - 2 * shift, size.Y - 30)), label, 58, 4, 5);
        if (video) Image(UIBuild.Box("videoIcon", rect.Owner, new Vector2(0f, 0.5f), new Vector2(70, 6), new Vector2(84, 84)), "icon_video");
        return rect;
    }

    /// <summary>A coin icon ("Image") with an amount ("Text") beside it.</summary>
    public static RectTransform CoinAmount(string name, SceneObject parent, Vector2 anchor, Vector2 position, string amount, int fontSize = 60)
    {
        var rect = UIBuild.Box(name, parent, anchor, position, new Vector2(300, 100));
        Image(UIBuild.Box("Image", rect.Owner, new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(96, 96)), "icon_coin");
        var text = Title(UIBuild.Box("Text", rect.Owner, new Vector2(0.5f, 0.5f), new Vector2(45, 0), new Vector2(200, 90)), amount, fontSize, 4, 5);
        // Left alignment keeps the amount next to the coin whatever its length: the icon spans 2
        // to 98 of the 300 units and the text box 95 to 295.
        text.Alignment = Pour.Engine.Text.TextAlign.MiddleLeft;
        return rect;
    }
}
