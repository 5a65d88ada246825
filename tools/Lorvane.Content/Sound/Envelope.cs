/*
 * Computes a note's loudness as straight lines: up from 0 to 1, down to the sustain level, then to
 * 0 once the note is let go. Read fills the gaps from Default and checks the ranges that the
 * arithmetic relies on.
 */
namespace Lorvane.Content;

/// <summary>How a note's loudness rises, settles and dies away. Times in seconds.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Default = new(0.005f, 0.08f, 0.7f, 0.06f);

    public static Envelope Read(SourceMap? source)
    {
        if (source == null)
            return Default;

        var envelope = new Envelope(
            source.Take("attack")?.AsFloat() ?? Default.Attack,
            source.Take("decay")?.AsFloat() ?? Default.Decay,
            source.Take("sustain")?.AsFloat() ?? Default.Sustain,
            source.Take("release")?.AsFloat() ?? Default.Release);
        source.RefuseLeftovers();
        if (envelope.Attack < 0 || envelope.Decay < 0 || envelope.Release < 0 || envelope.Sustain is < 0 or > 1)
            throw source.Error("Times cannot be negative, and the sustain level lies from 0 to 1.");
        return envelope;
    }

    /// <summary>The level <paramref name="time"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float LevelAt(float time, float held)
    {
        if (time >= held)
        {
            float afterRelease = time - held;
            // The fall starts from the level reached at release, even in mid-attack. By default, a
            // note held for 0.5 seconds stands at 0.35 after 0.53: 0.7 times one half.
            return Release <= 0 || afterRelease >= Release ? 0 : HeldLevel(held) * (1 - afterRelease / Release);
        }

        return HeldLevel(time);
    }

    private float HeldLevel(float time)
    {
        // An attack of 0 skips this branch, and so the division by it.
        if (time < Attack)
            return time / Attack;

        float intoDecay = time - Attack;
        return intoDecay >= Decay ? Sustain : 1 - (1 - Sustain) * (intoDecay / Decay);
    }
}
