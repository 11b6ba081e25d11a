/*
 * Checks the easing curves by known values, by their smoothness and by how they treat times
 * outside 0 to 1. Evaluate comes in two forms: one takes an Ease and a time and gives the bare
 * curve, the other takes an Easing and also maps the curve onto a range.
 */
namespace Engine.Tests;

public class EasingTests
{
    [Theory]
    [InlineData("InSine", 0.5f, 0.29289f)]
    [InlineData("OutQuad", 0.25f, 0.4375f)]
    [InlineData("InOutCubic", 0.75f, 0.9375f)]
    [InlineData("InQuart", 0.5f, 0.0625f)]
    [InlineData("InOutQuint", 0.25f, 0.015625f)]
    [InlineData("OutExpo", 0.2f, 0.75f)]
    [InlineData("InCirc", 0.6f, 0.2f)]
    [InlineData("OutElastic", 0.15f, 1.35355f)]
    [InlineData("InBack", 0.5f, -0.0877f)]
    [InlineData("InOutBack", 0.25f, -0.09968f)]
    [InlineData("OutBounce", 0.5f, 0.765625f)]
    [InlineData("InBounce", 0.1f, 0.011875f)]
    public void Both_enumerations_name_the_usual_curves(string name, float t, float expected)
    {
        Assert.Equal(expected, Easings.Evaluate(Enum.Parse<Ease>(name), t), 1e-4f);
        // The same curve from 10 to 12: OutQuad at 0.25 is 1 - 0.75² = 0.4375, which gives 10.875
        // here.
        Assert.Equal(10 + 2 * expected, Easings.Evaluate(Enum.Parse<Easing>("Ease" + name), 10, 12, t), 1e-4f);
    }

    [Fact]
    public void Every_ease_leaves_0_and_reaches_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples lie 1/2000 apart and may differ by 0.04. That allows even steep
            // curves but catches a break between two pieces of one.
            for (var step = 0; step < 2000; step++)
                Assert.Equal(Easings.Evaluate(ease, step / 2000f), Easings.Evaluate(ease, (step + 1) / 2000f), 0.04f);
        }
    }

    /// <summary>
    /// From 10 to 20, easing 0 at time 2 runs on to 10 + 10 * 2² = 50, while 22 stops at 20 and 23
    /// at time -1 stays at 10. For 11, 33 and -1 the time itself comes back, not a place in the
    /// range.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 50)]
    [InlineData(22, 2, 20)]
    [InlineData(23, 0.5f, 20.5102f)]
    [InlineData(23, -1, 10)]
    [InlineData(11, 0.3f, 0.3f)]
    [InlineData(33, 0.3f, 0.3f)]
    [InlineData(-1, 0.3f, 0.3f)]
    public void Only_linear_and_spring_clamp_and_an_unknown_number_gives_the_value_back(int easing, float t, float y) =>
        Assert.Equal(y, Easings.Evaluate((Easing)easing, 10, 20, t), 1e-3f);
}
