namespace Pour.Game.Play.Bottle;

/// <summary>
/// Where the water surface of one unit stands while the glass tilts. Heights are measured from the
/// bottom point under the pouring lip, angles are radians of tilt; H is bottom to lip, W lip to lip,
/// h0 the unit's surface at rest. Water keeps its area: first a trapezium across the whole bottom,
/// then (for the lower half) a triangle in the low corner, until the surface reaches the lip.
/// </summary>
public static class BottleTilt
{
    public const float PAI = 3.1415925f;
    public const float HALF_PAI = 1.5707963f;

    /// <summary>Slack on the range tests so a tween landing a hair past an angle still counts.</summary>
    public const float ANGLE_SLACK = 0.01f;

    public static bool IsUpperHalf(float h0, float bottleHeight) => h0 > bottleHeight / 2f;

    /// <summary>Angle at which the surface reaches a corner: the lip for the upper half, the bottom corner for the lower.</summary>
    public static float ThetaT(float h0, float bottleHeight, float bottleWidth) => IsUpperHalf(h0, bottleHeight)
        ? MathF.Atan(2f * (bottleHeight - h0) / bottleWidth)
        : MathF.Atan(2f * h0 / bottleWidth);

    /// <summary>Angle at which this unit's water starts to run over the lip.</summary>
    public static float PourOutStart(float h0, float bottleHeight, float bottleWidth) => IsUpperHalf(h0, bottleHeight)
        ? MathF.Atan(2f * (bottleHeight - h0) / bottleWidth)
        : MathF.Atan(bottleHeight * bottleHeight / (2f * bottleWidth * Math.Max(h0, 1e-6f)));

    /// <summary>
    /// Angle at which a glass of world size (rectWidth, rectHeight) with its pivot at (pivotX, pivotY)
    /// of its rectangle has poured everything: the bottom corner rises past the lip.
    /// </summary>
    public static float EmptyAngle(float pivotX, float pivotY, float rectWidth, float rectHeight) =>
        MathF.Atan((1f - pivotX) * rectWidth / (0.5f * pivotY * rectHeight)) + HALF_PAI;

    /// <summary>Surface height while the unit has not reached the lip: trapezium, then the corner triangle.</summary>
    public static bool TrySurfaceHeight(float theta, float h0, float bottleHeight, float bottleWidth, float pourOutStart, out float height)
    {
        float thetaT = ThetaT(h0, bottleHeight, bottleWidth);
        bool upper = IsUpperHalf(h0, bottleHeight);
        if (theta >= -ANGLE_SLACK && theta < thetaT)
        {
            height = Trapezium(theta, h0, bottleWidth);
            return true;
        }
        if (theta >= thetaT && theta <= pourOutStart + ANGLE_SLACK)
        {
            if (upper) height = Trapezium(theta, h0, bottleWidth);
            else
            {
                float tan = MathF.Tan(theta);
                height = MathF.Sqrt(MathF.Max(0f, 2f * bottleWidth * h0 * tan / (1f + tan * tan)));
            }
            return true;
        }
        height = 0f;
        return false;
    }

    private static float Trapezium(float theta, float h0, float bottleWidth) =>
        h0 * MathF.Cos(theta) + bottleWidth / 2f * MathF.Sin(theta);

    public static float ToDegrees(float radians) => radians * 180f / PAI;
    public static float ToRadians(float degrees) => degrees * PAI / 180f;

    /// <summary>The size of a z rotation in radians, whichever side it leans to (0 .. π).</summary>
    public static float FoldedTilt(float degrees)
    {
        float z = degrees % 360f;
        if (z < 0f) z += 360f;
        if (z > 180f) z = 360f - z;
        return ToRadians(z);
    }
}
