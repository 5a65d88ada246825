/*
 * Gives a new particle its starting state by drawing each range of the recipe at random. Roll
 * takes the place and heading from Launch, multiplies the heading by a drawn speed, and leaves Age
 * at zero. ParticleEmitter calls it once for each birth, and itself carries the result into the
 * world when the recipe stays behind. All draws come from one generator with a fixed seed, so
 * adding, dropping or reordering a draw changes every later particle.
 */
namespace Lorvane.Engine;

/// <summary>Rolls a new particle from a recipe, in the emitter's space.</summary>
internal static class ParticleBirth
{
    // Apart from the engine's shared numbers, so that what is shown never changes what is played.
    private static readonly Random s_random = new(1);

    public static Particle Roll(ParticleRecipe recipe)
    {
        var (position, direction) = Launch(recipe);
        // Life is held at 0.001 or more because SizeNow and ColorNow divide Age by it.
        return new Particle
        {
            Position = position,
            Velocity = direction * Draw(recipe.Speed),
            TumbleAxis = recipe.Mesh is null ? Vector3.Up : AnyDirection(),
            Tint = recipe.Palette.Length == 0 ? Color.White : recipe.Palette[s_random.Next(recipe.Palette.Length)],
            Life = MathF.Max(Draw(recipe.Life), 1e-3f),
            Size = Draw(recipe.Size),
            Angle = Draw(recipe.Angle),
            Spin = Draw(recipe.Spin),
        };
    }

    private static (Vector3 Position, Vector3 Direction) Launch(ParticleRecipe recipe)
    {
        var radius = Draw(recipe.Radius);
        var (sin, cos) = MathF.SinCos(s_random.NextSingle() * MathF.Tau);
        // The square root thins out the middle of the fan: with a spread of 20 degrees, a draw of
        // 0.25 gives 10 degrees, so a quarter of the particles fall within half the angle.
        var (outward, onward) = MathF.SinCos(MathF.Sqrt(s_random.NextSingle()) * recipe.SpreadAngle * Maths.DegToRad);
        var upwards = new Vector3(cos * outward, onward, sin * outward);
        // Cone and Fountain use the same sin and cos for place and slant, so with a positive
        // radius a particle leans away from the axis on the side where it was born.
        return recipe.Shape switch
        {
            EmitterShape.Dome => Outwards(AnyDirection() is var any && any.Y < 0f ? -any : any),
            EmitterShape.Ring => Outwards(new(cos, 0f, sin)),
            EmitterShape.Disc => Outwards(new(cos, sin, 0f)),
            EmitterShape.Cone => (new Vector3(cos, sin, 0f) * radius, new(cos * outward, sin * outward, onward)),
            EmitterShape.Fountain => (new Vector3(cos, 0f, sin) * radius, upwards),
            EmitterShape.Box => (Vector3.Scale(recipe.BoxSize, new(Centred(), Centred(), Centred())), upwards),
            _ => Outwards(AnyDirection()),
        };

        (Vector3, Vector3) Outwards(Vector3 direction) => (direction * radius, direction);
    }

    private static Vector3 AnyDirection()
    {
        // An even draw of height from -1 up to 1 covers a sphere evenly, without crowding the
        // poles. A height of 0.6 leaves 0.8 across, so the length stays 1.
        var height = Centred() * 2f;
        var across = MathF.Sqrt(1f - height * height);
        var (sin, cos) = MathF.SinCos(s_random.NextSingle() * MathF.Tau);
        return new(cos * across, height, sin * across);
    }

    private static float Centred() => s_random.NextSingle() - 0.5f;

    private static float Draw(Spread spread) => Maths.LerpUnclamped(spread.Min, spread.Max, s_random.NextSingle());
}
