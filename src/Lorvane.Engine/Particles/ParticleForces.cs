/*
 * Holds the drag, fall and orbit of one time step, so that the exponential and the rotations are
 * not worked out again for each particle. ParticleEmitter.Simulate builds one for a whole frame's
 * particles and drops those for which Move returns false. Bear builds one with a newborn's own
 * age, to bring it up to the end of the step it was born in.
 */
namespace Lorvane.Engine;

/// <summary>What one step does to every particle of an emitter, worked out once for them all.</summary>
internal readonly struct ParticleForces
{
    private readonly float _seconds;
    private readonly float _keptSpeed;
    private readonly Vector3 _fall;
    private readonly Vector3 _orbitCenter;
    private readonly Quaternion? _orbit;

    public ParticleForces(ParticleRecipe recipe, Transform emitter, float seconds)
    {
        _seconds = seconds;
        // Exponential decay makes drag independent of the frame rate: two half steps multiply to
        // the same factor as one whole step.
        _keptSpeed = MathF.Exp(-recipe.Drag * seconds);
        if (recipe.Gravity != 0f)
        {
            // Particles kept in the emitter's space are turned with it when drawn, so down is
            // turned back beforehand and still points down in the world. Those in world space get
            // no later scaling, so the emitter's height scale is put in here.
            var down = recipe.StaysBehind
                ? Vector3.Down * MathF.Abs(emitter.WorldScale.Y)
                : Quaternion.Inverse(emitter.Rotation) * Vector3.Down;
            _fall = down * (recipe.Gravity * seconds);
        }

        if (recipe.Orbit != 0f)
        {
            var axis = recipe.Shape is EmitterShape.Disc or EmitterShape.Cone ? Vector3.Forward : Vector3.Up;
            _orbit = Quaternion.AngleAxis(recipe.Orbit * seconds, recipe.StaysBehind ? emitter.Rotation * axis : axis);
            _orbitCenter = recipe.StaysBehind ? emitter.Position : Vector3.Zero;
        }
    }

    /// <summary>False once the particle's life is over.</summary>
    public bool Move(ref Particle particle)
    {
        particle.Age += _seconds;
        // Velocity changes before position, so the step is travelled at the new speed: from rest,
        // with gravity 10 and a step of 0.1, speed becomes 1 and the particle drops 0.1.
        particle.Velocity = particle.Velocity * _keptSpeed + _fall;
        particle.Position += particle.Velocity * _seconds;
        particle.Angle += particle.Spin * _seconds;
        if (_orbit is { } turn)
        {
            // Turning about the centre leaves the distance to it unchanged. The velocity turns
            // too, so the heading keeps its angle to the centre.
            particle.Position = _orbitCenter + turn * (particle.Position - _orbitCenter);
            particle.Velocity = turn * particle.Velocity;
        }

        return particle.Age < particle.Life;
    }
}
