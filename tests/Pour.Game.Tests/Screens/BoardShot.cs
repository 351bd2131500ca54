using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Play.Bottle;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens;

/// <summary>
/// Probes a frame of the board at points taken from the bottles' own geometry: the water of every
/// shown unit under its surface, empty glass above the top one, the glass walls, the "?" marks.
/// Only for bottles standing upright.
/// </summary>
public sealed class BoardShot(Texture shot)
{
    public Texture Shot { get; } = shot;

    /// <summary>Colours this far apart (summed over red, green and blue) are told apart from each other.</summary>
    private const float WaterTolerance = 0.35f;

    public Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world, new Vector2(Shot.Width, Shot.Height));

    public Color At(Vector2 world) => Shot.At(Screen(world));

    /// <summary>The glass's middle, in world units (the bottle's own position is its pouring lip).</summary>
    public static float CentreX(CtrWaterBottle bottle) => bottle.Border!.WorldBounds.Center.X;

    public static float BottomY(CtrWaterBottle bottle) => bottle.RotatedBottomPoint().Y;

    /// <summary>The colour unit i of the model should show: the hidden grey under the top of a tube with hidden units.</summary>
    public static Color Expected(CtrWaterBottle bottle, int i) =>
        WaterColorUtil.GetColor(i < bottle.data!.maskCount ? WaterColorUtil.GREY_CODE : bottle.data.colorList[i]);

    /// <summary>
    /// Each unit the model holds shows its own colour between its surface and the one below, beside
    /// the "?" column; above the top surface the glass shows none of the water's colours.
    /// </summary>
    public void AssertWater(CtrWaterBottle bottle, string name)
    {
        // Right of the middle: clear of the "?" marks and of the highlight stripes drawn on the glass.
        float x = CentreX(bottle) + bottle.Width_Calc_Actual * 0.2f, bottom = BottomY(bottle);
        int count = bottle.data!.TotalColorCount;
        float below = 0f, unit = bottle.Units[0].initHeight_actual;
        Color top = default;
        for (int i = 0; i < count; i++)
        {
            float surface = bottle.Units[i].initHeight_actual;
            top = At(new Vector2(x, bottom + (below + surface) / 2f));
            AssertWaterColour(Expected(bottle, i), top, $"{name} unit {i}");
            below = surface;
        }
        if (count == 0) return;
        // Just under the top surface the water already shows: the surface is drawn where the bottle stands now.
        AssertWaterColour(Expected(bottle, count - 1), At(new Vector2(x, bottom + below - unit * 0.15f)), $"{name} under its surface");
        if (count == bottle.data.capacity) return;
        // A quarter of a unit above the top surface the glass is empty: far from the top unit's colour.
        var expected = Expected(bottle, count - 1);
        var air = At(new Vector2(x, bottom + below + unit * 0.25f));
        Assert.True(Distance(air, expected) > Distance(top, expected) + 0.15f,
            $"{name}: {air.ToHex()} above the surface is still water {expected.ToHex()} (under it {top.ToHex()})");
    }

    /// <summary>The nearest water colour to what is seen is the one expected, and it is near.</summary>
    public static void AssertWaterColour(Color expected, Color seen, string where)
    {
        // The glass lightens what is under it, so a water colour nearly the same as the expected one
        // is not held against it; any other is.
        for (int code = 0; code <= WaterColorUtil.GREY_CODE; code++)
        {
            var other = WaterColorUtil.GetColor(code);
            if (Distance(other, expected) > 0.3f && Distance(seen, other) <= Distance(seen, expected))
                Assert.Fail($"{where}: expected water {expected.ToHex()}, saw {seen.ToHex()}, nearer water {other.ToHex()}");
        }
        Assert.True(Distance(seen, expected) < WaterTolerance, $"{where}: expected water {expected.ToHex()}, saw {seen.ToHex()}");
    }

    /// <summary>Halfway up, both walls draw a light line, and just outside them the backdrop shows untouched.</summary>
    public void AssertGlass(CtrWaterBottle bottle, string name)
    {
        float y = BottomY(bottle) + bottle.Height_Calc_Actual * 0.5f, half = bottle.Width_Calc_Actual / 2f, cx = CentreX(bottle);
        float pixel = 1f / Camera.Main!.PixelsPerUnit(Shot.Height);
        foreach (int side in new[] { -1, 1 })
        {
            var wall = Screen(new Vector2(cx + side * half, y));
            int light = Shot.Count(wall, 3, c => MathF.Min(c.R, MathF.Min(c.G, c.B)) > 0.8f);
            Assert.True(light >= 3, $"{name}: no glass wall at x {wall.X:0} (light pixels {light})");
            // Eight pixels further out the backdrop shows untouched, the same as sixteen out.
            var near = At(new Vector2(cx + side * (half + 8 * pixel), y));
            var far = At(new Vector2(cx + side * (half + 16 * pixel), y));
            AssertNear(far, near, $"{name}: just outside the {(side < 0 ? "left" : "right")} wall");
        }
    }

    /// <summary>White "?" pixels at each hidden unit's mark, and none over the units shown.</summary>
    public void AssertMarks(CtrWaterBottle bottle, string name)
    {
        float x = CentreX(bottle), bottom = BottomY(bottle), below = 0f;
        for (int i = 0; i < bottle.data!.TotalColorCount; i++)
        {
            float surface = bottle.Units[i].initHeight_actual;
            int white = Shot.Count(Screen(new Vector2(x, bottom + (below + surface) / 2f)), 8, IsWhite);
            if (i < bottle.data.maskCount) Assert.True(white >= 12, $"{name} unit {i}: hidden but no \"?\" ({white} white pixels)");
            else Assert.True(white == 0, $"{name} unit {i}: shown yet {white} white pixels of a \"?\"");
            below = surface;
        }
    }

    /// <summary>
    /// In a row a little above the glass's rim, some pixels across its width have the water's colour:
    /// the stream falling in.
    /// </summary>
    public void AssertStreamInto(CtrWaterBottle target, Color water, string name)
    {
        float cx = CentreX(target), half = target.Width_Calc_Actual / 2f;
        float y = BottomY(target) + target.Height_Calc_Actual + 0.15f;
        Vector2 left = Screen(new Vector2(cx - half, y)), right = Screen(new Vector2(cx + half, y));
        int wet = 0;
        for (float px = left.X; px <= right.X; px++)
            if (Distance(Shot.At(new Vector2(px, left.Y)), water) < WaterTolerance) wet++;
        Assert.True(wet >= 2, $"{name}: no stream of {water.ToHex()} above the glass ({wet} pixels)");
    }

    /// <summary>A world box in window pixels: top left and bottom right.</summary>
    public (Vector2 min, Vector2 max) ScreenBox(Rect world)
    {
        Vector2 a = Screen(world.Min), b = Screen(world.Min + world.Size);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The share (0 .. 1) of the pixels in a window box that pass the test.</summary>
    public float Share((Vector2 min, Vector2 max) box, Func<Color, bool> test)
    {
        int all = 0, hits = 0;
        for (float y = MathF.Ceiling(box.min.Y); y <= box.max.Y; y++)
            for (float x = MathF.Ceiling(box.min.X); x <= box.max.X; x++)
            {
                all++;
                if (test(Shot.At(new Vector2(x, y)))) hits++;
            }
        return all == 0 ? 0f : (float)hits / all;
    }

    /// <summary>At least the given share of a sprite's box differs from the backdrop behind it.</summary>
    public void AssertDrawn(SpriteRenderer sprite, Color backdrop, float share, string name)
    {
        float seen = Share(ScreenBox(sprite.WorldBounds), c => !Near(c, backdrop));
        Assert.True(seen >= share, $"{name}: only {seen:P0} of its box differs from the backdrop {backdrop.ToHex()}");
    }

    public static bool IsWhite(Color c) => MathF.Min(c.R, MathF.Min(c.G, c.B)) > 0.93f;

    /// <summary>A UI object's rect in window pixels: left, top, right, bottom.</summary>
    public static (Vector2 min, Vector2 max) ScreenBox(SceneObject ui)
    {
        var rect = (RectTransform)ui.Transform;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var toScreen = rect.Canvas!.WorldToScreen;
        Vector2 a = Vector2.Transform(corners[0], toScreen), b = Vector2.Transform(corners[2], toScreen);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The window pixel at a fraction of a UI object's box (0,0 its top left).</summary>
    public Color AtUI(SceneObject ui, float fx, float fy)
    {
        var (min, max) = ScreenBox(ui);
        return Shot.At(min + (max - min) * new Vector2(fx, fy));
    }
}
