/*
 * Checks the easing functions as plain maths from progress to value, with no tween running. One
 * test puts every enum value through shared rules, one compares chosen points with known curve
 * values, and one confirms that overshooting curves really go past 1.
 */
using Pour.Engine.Tweening;

namespace Pour.Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Cases come from the enum itself, so a newly added ease is tested without editing this
        // list.
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroEndsAtOneAndStaysFinite(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // The range is wider than 0 to 1 because back and elastic curves overshoot; NaN and
        // infinity still fail it.
        for (float t = 0.05f; t < 1f; t += 0.05f)
            Assert.InRange(Easing.Evaluate(ease, t), -1f, 2f);
    }

    /// <summary>
    /// For example, InOutQuad at 0.25 is 2 × 0.25² = 0.125, and at 0.75 it mirrors to 1 − 0.125 =
    /// 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void EasesGiveTheirCurveValues(Ease ease, float t, float expected) =>
        Assert.InRange(Easing.Evaluate(ease, t), expected - 1e-4f, expected + 1e-4f);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void OvershootingEasesPassTheEnd(Ease ease)
    {
        float max = 0f;
        for (float t = 0f; t <= 1f; t += 0.01f) max = MathF.Max(max, Easing.Evaluate(ease, t));
        Assert.True(max > 1.01f);
    }
}
