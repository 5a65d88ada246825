namespace Lorvane.Engine;

/// <summary>Places an emitter's particles in the world for drawing. The emitter's scale scales them.</summary>
internal readonly struct ParticleView(ParticleEmitter emitter)
{
    /// <summary>
    /// How far a flat particle floats above its plane. Effects that lie on the floor sit where the floor is, and two surfaces at one
    /// depth fight over every pixel.
    /// </summary>
    private const float GroundLift = 0.03f;

    private readonly ParticleRecipe _recipe = emitter.Recipe;
    private readonly Matrix4x4 _toWorld = emitter.Recipe.StaysBehind ? Matrix4x4.Identity : emitter.Transform.LocalToWorld;
    private readonly Quaternion _rotation = emitter.Transform.Rotation;
    private readonly Vector3 _scale = Vector3.Abs(emitter.Transform.WorldScale);

    public Color ColorOf(in Particle particle) => particle.ColorNow(_recipe) * emitter.Tint;

    public Billboard Billboard(in Particle particle)
    {
        var size = _recipe.Aspect * particle.SizeNow(_recipe);
        var position = _toWorld.TransformPoint(particle.Position);
        var (width, height) = (size.X * _scale.X, size.Y * _scale.X);
        switch (_recipe.Facing)
        {
            case ParticleFacing.Velocity:
                var velocity = _toWorld.TransformVector(particle.Velocity);
                return new(position, new(width, height + velocity.Length * _recipe.Stretch), ColorOf(particle), Axis: velocity.Normalized);
            case ParticleFacing.Beam or ParticleFacing.Upright:
                // Only the width follows the size's curve, so a beam thins out without drawing back.
                var isBeam = _recipe.Facing == ParticleFacing.Beam;
                var axis = _rotation * (isBeam ? Vector3.Forward : Vector3.Up);
                var length = particle.Size * _recipe.Aspect.Y * (isBeam ? _scale.Z : _scale.Y);
                return new(position + axis * (length / 2f), new(width, length), ColorOf(particle), Axis: axis);
            default:
                return new(position, new(width, height), ColorOf(particle), particle.Angle);
        }
    }

    public Matrix4x4 Matrix(in Particle particle)
    {
        var turn = _recipe.Facing switch
        {
            ParticleFacing.Velocity => Quaternion.LookRotation(_toWorld.TransformVector(particle.Velocity)),
            ParticleFacing.Camera => _rotation * Quaternion.AngleAxis(particle.Angle, particle.TumbleAxis),
            ParticleFacing.Beam => _rotation * Quaternion.AngleAxis(particle.Angle, Vector3.Forward),
            _ => _rotation * Quaternion.AngleAxis(particle.Angle, Vector3.Up),
        };
        var size = Vector3.Scale(_recipe.Aspect * particle.SizeNow(_recipe), _scale);
        var position = _toWorld.TransformPoint(particle.Position);
        if (_recipe.Facing == ParticleFacing.Ground)
            position += _rotation * Vector3.Up * GroundLift;
        return Matrix4x4.Compose(position, turn, size);
    }
}
