/*
 * Turns elapsed time into eased progress for tweens and clips. An Easing pairs a curve family with
 * a direction, and Ease looks up the matching function and calls it with the time and the
 * duration. Most families define only their ease-in; Mirror derives the ease-out from it, and Join
 * builds the ease-in-out from two half-size copies. The functions hold no state, so they can be
 * called in any order. They divide by the duration, which must be above zero, and expect a time
 * between 0 and that duration.
 */
namespace Game;

public enum EasingFunctionType
{
    /// <summary>
    /// Has to stay the zero value, because a default Easing gets its family from it.
    /// </summary>
    Linear,
    Punch,
    Quadratic,
    Back,
    Bounce,
    Circular,
    Cubic,
    Elastic,
    Exponential,
    Quartic,
    Quintic,
    Sinusoidal,
}

public enum EasingDirectionType
{
    EaseIn,
    EaseOut,
    EaseInOut,
}

/// <summary>The progress after <paramref name="t"/> of <paramref name="d"/> seconds: 0 at the start and 1 at the end.</summary>
public delegate float EasingFunction(float t, float d);

/// <summary>An easing curve named by family and direction. The default is linear.</summary>
public record struct Easing(EasingFunctionType easingFunctionType, EasingDirectionType easingDirectionType)
{
    public static Easing In(EasingFunctionType type) => new(type, EasingDirectionType.EaseIn);
    public static Easing Out(EasingFunctionType type) => new(type, EasingDirectionType.EaseOut);
    public static Easing InOut(EasingFunctionType type) => new(type, EasingDirectionType.EaseInOut);

    /// <summary>
    /// Looks the curve up on each call, so the struct stores nothing but the two enum values.
    /// </summary>
    public readonly float Ease(float t, float d) => GetEasingFunction(easingFunctionType, easingDirectionType)(t, d);

    public static EasingFunction GetEasingFunction(EasingFunctionType type, EasingDirectionType direction)
    {
        // Linear and Punch have one shape each, so they ignore the direction. The last arm takes
        // Sinusoidal and also any undefined value.
        return type switch
        {
            EasingFunctionType.Linear => Linear.EaseNone,
            EasingFunctionType.Punch => Linear.Punch,
            EasingFunctionType.Quadratic => Pick(Quadratic.EaseIn, Quadratic.EaseOut, Quadratic.EaseInOut),
            EasingFunctionType.Back => Pick(Back.EaseIn, Back.EaseOut, Back.EaseInOut),
            EasingFunctionType.Bounce => Pick(Bounce.EaseIn, Bounce.EaseOut, Bounce.EaseInOut),
            EasingFunctionType.Circular => Pick(Circular.EaseIn, Circular.EaseOut, Circular.EaseInOut),
            EasingFunctionType.Cubic => Pick(Cubic.EaseIn, Cubic.EaseOut, Cubic.EaseInOut),
            EasingFunctionType.Elastic => Pick(Elastic.EaseIn, Elastic.EaseOut, Elastic.EaseInOut),
            EasingFunctionType.Exponential => Pick(Exponential.EaseIn, Exponential.EaseOut, Exponential.EaseInOut),
            EasingFunctionType.Quartic => Pick(Quartic.EaseIn, Quartic.EaseOut, Quartic.EaseInOut),
            EasingFunctionType.Quintic => Pick(Quintic.EaseIn, Quintic.EaseOut, Quintic.EaseInOut),
            _ => Pick(Sinusoidal.EaseIn, Sinusoidal.EaseOut, Sinusoidal.EaseInOut),
        };

        // A local function, so that it can read the direction without each arm passing it on.
        EasingFunction Pick(EasingFunction easeIn, EasingFunction easeOut, EasingFunction easeInOut) => direction switch
        {
            EasingDirectionType.EaseIn => easeIn,
            EasingDirectionType.EaseOut => easeOut,
            _ => easeInOut,
        };
    }

    /// <summary>The curve run backwards and upside down, which turns an ease-in into an ease-out and back.</summary>
    private static float Mirror(EasingFunction curve, float t, float d) => 1 - curve(d - t, d);

    /// <summary>An ease-in over the first half, then its mirror image.</summary>
    private static float Join(EasingFunction easeIn, float t, float d) =>
        t < d / 2 ? 0.5f * easeIn(2 * t, d) : 1 - 0.5f * easeIn(2 * (d - t), d);

    public static class Linear
    {
        public static float EaseNone(float t, float d) => t / d;

        /// <summary>A swing that dies away: it starts and ends at 0.</summary>
        public static float Punch(float t, float d) =>
            t == 0 || t == d ? 0 : float.Exp2(-10 * t / d) * MathF.Sin(t / d * MathF.Tau / 0.3f);
    }

    /// <summary>
    /// With t = 0.25 and d = 1, the ease-in gives 0.0625, the ease-out 1 - 0.75² = 0.4375, and the
    /// ease-in-out 0.5 * 0.5² = 0.125. Both halves of the ease-in-out meet at 0.5 when t = d / 2.
    /// </summary>
    public static class Quadratic
    {
        public static float EaseIn(float t, float d) => t / d * (t / d);
        public static float EaseOut(float t, float d) => Mirror(EaseIn, t, d);
        public static float EaseInOut(float t, float d) => Join(EaseIn, t, d);
    }

    public static class Cubic
    {
        public static float EaseIn(float t, float d) => MathF.Pow(t / d, 3);
        public static float EaseOut(float t, float d) => Mirror(EaseIn, t, d);
        public static float EaseInOut(float t, float d) => Join(EaseIn, t, d);
    }

    public static class Quartic
    {
        public static float EaseIn(float t, float d) => MathF.Pow(t / d, 4);
        public static float EaseOut(float t, float d) => Mirror(EaseIn, t, d);
        public static float EaseInOut(float t, float d) => Join(EaseIn, t, d);
    }

    public static class Quintic
    {
        public static float EaseIn(float t, float d) => MathF.Pow(t / d, 5);
        public static float EaseOut(float t, float d) => Mirror(EaseIn, t, d);
        public static float EaseInOut(float t, float d) => Join(EaseIn, t, d);
    }

    public static class Sinusoidal
    {
        /// <summary>
        /// CosPi takes its angle in multiples of pi, so the quarter wave ends on exactly 1 with no
        /// rounding left over from pi.
        /// </summary>
        public static float EaseIn(float t, float d) => 1 - float.CosPi(t / d / 2);
        /// <summary>
        /// Equals the mirrored ease-in, since 1 - (1 - cos) of the reversed time is the sine.
        /// </summary>
        public static float EaseOut(float t, float d) => float.SinPi(t / d / 2);
        public static float EaseInOut(float t, float d) => Join(EaseIn, t, d);
    }

    public static class Exponential
    {
        /// <summary>
        /// The power alone would start at 2^-10, about 0.001, so zero is handled apart to start
        /// exactly at rest. At t = d the exponent is 0 and the result 1.
        /// </summary>
        public static float EaseIn(float t, float d) => t == 0 ? 0 : float.Exp2(10 * (t / d - 1));
        public static float EaseOut(float t, float d) => Mirror(EaseIn, t, d);
        public static float EaseInOut(float t, float d) => Join(EaseIn, t, d);
    }

    public static class Circular
    {
        /// <summary>
        /// Follows a quarter circle: progress 0.6 gives 1 - √(1 - 0.36) = 0.2. A time beyond d
        /// would make the root's argument negative and the result NaN.
        /// </summary>
        public static float EaseIn(float t, float d) => 1 - MathF.Sqrt(1 - Quadratic.EaseIn(t, d));
        public static float EaseOut(float t, float d) => Mirror(EaseIn, t, d);
        public static float EaseInOut(float t, float d) => Join(EaseIn, t, d);
    }

    public static class Back
    {
        private const float _overshoot = 1.70158f; // a tenth of the way

        public static float EaseIn(float t, float d) => Pull(t / d, _overshoot);
        public static float EaseOut(float t, float d) => Mirror(EaseIn, t, d);
        /// <summary>
        /// Join halves the curve and with it the dip below 0. The larger overshoot dips to about
        /// -0.2, so the halved curve still reaches about -0.1, as the plain ease-in does.
        /// </summary>
        public static float EaseInOut(float t, float d) => Join(static (t, d) => Pull(t / d, _overshoot * 1.525f), t, d);

        /// <summary>
        /// The bracket is negative for small u, which pulls the result below 0 first. At u = 1 the
        /// overshoot term vanishes and the result is 1.
        /// </summary>
        private static float Pull(float u, float overshoot) => u * u * (u + overshoot * (u - 1));
    }

    public static class Bounce
    {
        /// <summary>
        /// Here the ease-out is the defined curve and the ease-in its mirror, the reverse of the
        /// other families.
        /// </summary>
        public static float EaseIn(float t, float d) => Mirror(EaseOut, t, d);
        public static float EaseInOut(float t, float d) => Join(EaseIn, t, d);

        public static float EaseOut(float t, float d)
        {
            var u = t / d;
            // The cast is needed because the bounds are double constants, which a float can't be
            // matched against. The arms are tried in order, so each needs only its upper bound.
            var (apex, height) = (double)u switch
            {
                < 1 / 2.75 => (0, 0),
                < 2 / 2.75 => (1.5f / 2.75f, 0.75f),
                < 2.5 / 2.75 => (2.25f / 2.75f, 0.9375f),
                _ => (2.625f / 2.75f, 0.984375f),
            };
            // 7.5625 is 2.75², which makes neighbouring arcs meet at 1. For u = 0.5 the second arc
            // gives 7.5625 * 0.04545² + 0.75, about 0.766.
            return 7.5625f * (u - apex) * (u - apex) + height;
        }
    }

    public static class Elastic
    {
        public static float EaseIn(float t, float d) => WindUp(t / d, period: 0.3f);
        public static float EaseOut(float t, float d) => Mirror(EaseIn, t, d);
        /// <summary>
        /// Join plays the curve in half the time, so this period of 0.45 lasts 0.225 of the whole
        /// duration.
        /// </summary>
        public static float EaseInOut(float t, float d) => Join(static (t, d) => WindUp(t / d, period: 0.45f), t, d);

        /// <summary>
        /// A cosine that grows towards the end: with a period of 0.3, u = 0.85 is half a swing
        /// before the end and gives about -0.35. The ends are returned as they are, because the
        /// formula leaves a small remainder at 0.
        /// </summary>
        private static float WindUp(float u, float period) =>
            u is 0 or 1 ? u : float.Exp2(10 * (u - 1)) * MathF.Cos((u - 1) * MathF.Tau / period);
    }
}
