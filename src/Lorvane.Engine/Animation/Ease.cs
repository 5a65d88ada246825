namespace Lorvane.Engine;

/// <summary>How a value travels from the previous key to the key that carries the ease.</summary>
public enum Ease
{
    Linear,

    /// <summary>Holds the previous value, then jumps.</summary>
    Step,
    In,
    Out,
    InOut,

    /// <summary>Overshoots and settles.</summary>
    Back,

    /// <summary>Draws back before it sets off.</summary>
    WindUp,
    Bounce,
    Elastic,
}

public static class EaseExtensions
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered when the share <paramref name="t"/> of the time has passed.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Step => t < 1f ? 0f : 1f,
        Ease.In => t * t * t,
        Ease.Out => 1f - Ease.In.At(1f - t),
        Ease.InOut => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
        Ease.Back => 1f - Ease.WindUp.At(1f - t),
        Ease.WindUp => t * t * ((Overshoot + 1f) * t - Overshoot),
        Ease.Bounce => 1f - MathF.Abs(MathF.Cos(2.5f * MathF.PI * t * t)) * (1f - t * t) * MathF.Exp(-2f * t * t),
        Ease.Elastic => 1f - MathF.Cos(5f * MathF.PI * t) * (1f - t) * MathF.Exp(-4f * t),
        _ => t,
    };
}
