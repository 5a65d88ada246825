namespace Lorvane.Engine;

public sealed partial class ParticleEmitter
{
    private const float ShortestPass = 0.01f;

    // Seconds into the pass; negative during the delay.
    private float _passTime;
    private bool _hasBurst;

    // The fraction of a particle that is owed.
    private float _owed;

    // Unknown until the first step, since an effect is often placed after it is started.
    private Vector3? _lastPosition;

    private void RestartEmission() => (_passTime, _hasBurst, _owed, _lastPosition) = (-Recipe.Delay, false, 0f, null);

    private void Emit(float seconds)
    {
        var travel = Transform.Position - (_lastPosition ?? Transform.Position);
        var passLength = MathF.Max(Recipe.Duration, ShortestPass);
        var from = MathF.Max(_passTime, 0f);
        _lastPosition = Transform.Position;
        _passTime += seconds;
        if (_passTime < 0f)
            return;

        var to = Recipe.Loops ? _passTime : MathF.Min(_passTime, passLength);
        EmitStream(Recipe.Rate * (to - from) + Recipe.Trail * travel.Length, to - from, travel);
        if (!_hasBurst)
            EmitBurst(age: 0f);

        // A lone burst is over as soon as it is out, however long its pass was said to be.
        var isSpent = _passTime >= passLength || (Recipe.Rate <= 0f && Recipe.Trail <= 0f);
        if (!Recipe.Loops)
        {
            IsEmitting = !isSpent;
        }
        else if (_passTime >= passLength)
        {
            _passTime %= passLength;
            EmitBurst(_passTime);
        }
    }

    private void EmitBurst(float age)
    {
        // The first burst is shown at its very beginning, so a looping pass is counted from it.
        _passTime = _hasBurst || !Recipe.Loops ? _passTime : 0f;
        _hasBurst = true;
        for (var i = 0; i < Recipe.Burst; i++)
            Bear(age, Vector3.Zero);
    }

    /// <summary>Spreads the births over the step and along its travel, so that a stream has no clumps at a low frame rate.</summary>
    private void EmitStream(float due, float seconds, Vector3 travel)
    {
        _owed = MathF.Min(_owed + due, Recipe.MaxCount);
        var count = (int)_owed;
        _owed -= count;
        for (var i = count - 1; i >= 0; i--)
            Bear(seconds * i / count, travel * -i / count);
    }

    private void Bear(float age, Vector3 worldOffset)
    {
        if (_particles.Count >= Recipe.MaxCount)
            return;

        var particle = ParticleBirth.Roll(Recipe);
        if (Recipe.StaysBehind)
        {
            particle.Position = Transform.LocalToWorldPoint(particle.Position) + worldOffset;
            particle.Velocity = Transform.LocalToWorldVector(particle.Velocity);
        }

        if (age <= 0f || new ParticleForces(Recipe, Transform, age).Move(ref particle))
            _particles.Add(particle);
    }
}
