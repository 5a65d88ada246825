namespace Lorvane.Engine;

/// <summary>One live particle: in its emitter's space, or in the world's when the recipe leaves it behind.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 TumbleAxis;
    public Color Tint;
    public float Age;
    public float Life;
    public float Size;
    public float Angle;
    public float Spin;

    public readonly float SizeNow(ParticleRecipe recipe) => Size * recipe.SizeOverLife.Evaluate(Age / Life);

    public readonly Color ColorNow(ParticleRecipe recipe)
    {
        var color = Tint * recipe.ColorOverLife.Evaluate(Age / Life);
        return color.WithAlpha(color.A * Maths.Clamp01(recipe.AlphaOverLife.Evaluate(Age / Life)));
    }
}
