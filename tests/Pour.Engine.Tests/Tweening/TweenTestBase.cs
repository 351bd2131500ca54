using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Hosting;

namespace Pour.Engine.Tests.Tweening;

/// <summary>A fresh headless host per test, and a transform to animate.</summary>
[Collection("engine")]
public abstract class TweenTestBase
{
    protected const float Precision = 1e-4f;

    protected readonly HeadlessHost Host = new();
    protected readonly SceneObject Box = new("Box");

    protected Transform BoxTransform => Box.Transform;

    protected void Step(float dt, int frames = 1) => Host.Frames(frames, dt);

    /// <summary>The box's local x after each of a number of quarter-second frames.</summary>
    protected float[] SampleLocalX(int frames)
    {
        var seen = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            Step(0.25f);
            seen[i] = BoxTransform.LocalPosition.X;
        }
        return seen;
    }

    protected static void Near(float expected, float actual) => Assert.InRange(actual, expected - Precision, expected + Precision);

    protected static void Near(Vector2 expected, Vector2 actual)
    {
        Near(expected.X, actual.X);
        Near(expected.Y, actual.Y);
    }
}
