using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Rendering;

namespace Pour.Bench;

/// <summary>
/// One full frame of the headless loop drawing a field of sprites into the recording renderer:
/// the cost of update, sort and quad emission, and what it allocates once warm.
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    private HeadlessHost host = null!;

    [Params(500)]
    public int Sprites { get; set; }

    /// <summary>With masks: every other sprite is clipped by one of twenty glass masks, as in a full play page.</summary>
    [Params(false, true)]
    public bool Masked { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 4.8f;
        var texture = Texture.FromPixels(2, 2, new byte[16], "unit");
        var sprite = new Sprite(texture, pixelsPerUnit: 10);
        var field = new SceneObject("Field");
        for (int i = 0; i < Sprites; i++)
        {
            var obj = new SceneObject("s" + i, field);
            obj.Transform.LocalPosition = new Vector2(i % 25 * 0.2f - 2.5f, i / 25 * 0.4f - 4f);
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = i % 7; // enough ties that the sort does real work
            r.Color = Color.White;
            if (i % 10 == 0) obj.AddComponent<Spin>();
            if (Masked && i % 2 == 0) r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
        if (Masked)
        {
            var glass = new Sprite(texture, pixelsPerUnit: 2); // 1 x 1 unit
            for (int m = 0; m < 20; m++)
            {
                var mask = new SceneObject("mask" + m, field).AddComponent<SpriteMask>();
                mask.Sprite = glass;
                mask.Transform.LocalPosition = new Vector2(m % 5 - 2f, m / 5 * 2f - 3f);
            }
        }
        host.Frames(3); // starts run, lists reach their size
    }

    [Benchmark]
    public void Step() => host.Step();

    private sealed class Spin : Behaviour
    {
        protected override void Update() => Transform.LocalRotation += 1f;
    }
}
