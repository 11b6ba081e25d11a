namespace Engine;

/// <summary>The easing equations: each family is one ease-in curve, mirrored for its out and in-out forms.</summary>
public static class Easings
{
    const float Overshoot = 1.70158f;
    const float InOutOvershoot = 2.5949095f;
    const float ElasticPeriod = 0.3f;

    // Both are in the order of Ease.
    enum Family { Sine, Quad, Cubic, Quart, Quint, Expo, Circ, Elastic, Back, Bounce }

    enum Form { In, Out, InOut }

    /// <summary>The progress at time t: exactly 0 up to t = 0, and exactly 1 from t = 1.</summary>
    public static float Evaluate(Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Linear => t,
        >= Ease.InSine and <= Ease.InOutBounce => Curve(Family.Sine, ease - Ease.InSine, t),
        Ease.Flash => Flash(t),
        >= Ease.InFlash and <= Ease.InOutFlash => Curve(Family.Quad, ease - Ease.InFlash, Flash(t)),
        _ => Curve(Family.Quad, Form.Out, t),
    };

    /// <summary>
    /// The curve from start to end at value, which only <see cref="Easing.Linear"/> and <see cref="Easing.Spring"/>
    /// clamp. A number that names no equation gives value back.
    /// </summary>
    public static float Evaluate(Easing easing, float start, float end, float value)
    {
        float? progress = easing switch
        {
            >= Easing.EaseInQuad and <= Easing.EaseOutQuint => Curve(Family.Quad, (int)easing, value),
            Easing.EaseInOutQuint => Curve(Family.Quint, Form.InOut, value),
            >= Easing.EaseInSine and <= Easing.EaseInOutSine => Curve(Family.Sine, easing - Easing.EaseInSine, value),
            >= Easing.EaseInExpo and <= Easing.EaseInOutCirc => Curve(Family.Expo, easing - Easing.EaseInExpo, value),
            Easing.Linear => Math.Clamp(value, 0, 1),
            Easing.Spring => Spring(Math.Clamp(value, 0, 1)),
            >= Easing.EaseInBounce and <= Easing.EaseInOutBounce =>
                Curve(Family.Bounce, easing - Easing.EaseInBounce, value),
            >= Easing.EaseInBack and <= Easing.EaseInOutBack => Curve(Family.Back, easing - Easing.EaseInBack, value),
            >= Easing.EaseInElastic and <= Easing.EaseInOutElastic =>
                Curve(Family.Elastic, easing - Easing.EaseInElastic, value),
            _ => null,
        };
        return start + (end - start) * progress ?? value;
    }

    // The enumerations list three forms for each family, so an offset from a family's first item names both.
    static float Curve(Family first, int offset, float t) => Curve(first + offset / 3, (Form)(offset % 3), t);

    static float Curve(Family family, Form form, float t) => form switch
    {
        Form.In => In(family, t, Overshoot),
        Form.Out => 1 - In(family, 1 - t, Overshoot),
        _ when t < 0.5f => In(family, 2 * t, InOutOvershoot) / 2,
        _ => 1 - In(family, 2 - 2 * t, InOutOvershoot) / 2,
    };

    static float In(Family family, float t, float overshoot) => family switch
    {
        Family.Sine => 1 - MathF.Cos(t * MathF.PI / 2),
        Family.Quad => t * t,
        Family.Cubic => t * t * t,
        Family.Quart => t * t * t * t,
        Family.Quint => t * t * t * t * t,
        Family.Expo => MathF.Pow(2, 10 * (t - 1)),
        Family.Circ => 1 - MathF.Sqrt(1 - t * t),
        Family.Elastic => t == 0 ? 0 : MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
        Family.Back => t * t * ((overshoot + 1) * t - overshoot),
        _ => 1 - BounceOut(1 - t),
    };

    static float BounceOut(float t)
    {
        var (middle, floor) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var fromMiddle = t - middle / 2.75f;
        return 7.5625f * fromMiddle * fromMiddle + floor;
    }

    // There, back and there again.
    static float Flash(float t) => 1 - MathF.Abs(3 * t % 2 - 1);

    static float Spring(float t)
    {
        var swing = MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f);
        return (swing + t) * (1 + 1.2f * (1 - t));
    }
}
