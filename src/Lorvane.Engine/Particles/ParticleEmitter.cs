using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>
/// Emits and moves particles, which a <see cref="ParticleRenderer"/> on the same object draws. One that does not loop stops by
/// itself, and one whose object is switched off is cleared.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private const float PrewarmStep = 1f / 15f;

    private static readonly StepList<ParticleEmitter> s_live = new(FramePhase.Effects, static emitter => emitter.Step());

    private readonly List<Particle> _particles = [];

    [Stored] public ParticleRecipe Recipe = null!;
    [Stored] public bool PlaysOnEnable = true;

    /// <summary>For effects that must go on while the game's time stands still.</summary>
    [Stored] public bool IgnoresTimeScale;

    /// <summary>Multiplies every particle's colour.</summary>
    [Stored] public Color Tint = Color.White;

    /// <summary>Multiplies the passing of time.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    public int Count => _particles.Count;

    /// <summary>Still emitting or still showing something, paused or not.</summary>
    public bool IsLive => IsEmitting || Count > 0;

    public bool IsPlaying => IsLive && !IsPaused;

    internal ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Starts emitting from the beginning, unless it already is. Ends a pause.</summary>
    public void Play()
    {
        IsPaused = false;
        s_live.Add(this);
        if (IsEmitting)
            return;

        IsEmitting = true;
        RestartEmission();

        // Room for the whole effect at its first play: grown a particle at a time, every copy of a crowd's hit looks made its
        // arrays anew as it first filled, a few at each blow.
        _particles.EnsureCapacity(Recipe.Peak);
        for (var left = Recipe.Prewarms ? Recipe.Life.Max : 0f; left > 0f; left -= PrewarmStep)
            Simulate(PrewarmStep);
    }

    /// <summary>Stops emitting. The particles live out their lives unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        (IsEmitting, IsPaused) = (false, false);
        if (clear)
            Clear();
    }

    public void Clear() => _particles.Clear();

    public void Pause() => IsPaused = IsLive;

    public void Resume() => IsPaused = false;

    /// <summary>Moves the particles on and emits what falls due, as a frame does.</summary>
    public void Simulate(float seconds)
    {
        var kept = 0;
        var particles = CollectionsMarshal.AsSpan(_particles);
        var forces = new ParticleForces(Recipe, Transform, seconds);
        foreach (ref var particle in particles)
        {
            if (forces.Move(ref particle))
                particles[kept++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, kept);
        if (IsEmitting)
            Emit(seconds);
    }

    protected override void callbackEnabled()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void callbackDisabled() => Stop(clear: true);

    private void Step()
    {
        var seconds = (IgnoresTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime) * Speed;
        if (!IsLive)
            s_live.Remove(this);
        else if (!IsPaused && seconds > 0f)
            Simulate(seconds);
    }
}
