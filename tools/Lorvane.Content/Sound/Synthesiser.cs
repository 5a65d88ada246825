namespace Lorvane.Content;

/// <summary>Plays a voice's notes into a buffer of samples from -1 to 1.</summary>
internal sealed class Synthesiser(int sampleRate, float secondsPerBeat)
{
    /// <summary>The same seed for every build, so that a score always sounds, and caches, alike.</summary>
    private readonly Random _noise = new(0x10CA1);

    /// <summary>Adds the voice to <paramref name="output"/>; what would sound past its end is cut.</summary>
    public void Play(Voice voice, Span<float> output)
    {
        float smoothed = 0;
        float smoothing = voice.Lowpass > 0 ? 1 - MathF.Exp(-2 * MathF.PI * voice.Lowpass / sampleRate) : 1;
        foreach (var note in voice.Notes)
        {
            if (note.Frequency is not { } frequency)
                continue;

            float held = note.LengthBeats * secondsPerBeat;
            int first = (int)(note.StartBeat * secondsPerBeat * sampleRate);
            int count = (int)((held + voice.Envelope.Release) * sampleRate);
            double phase = 0;
            float noiseLevel = 0;
            for (int i = 0; i < count; i++)
            {
                float time = i / (float)sampleRate;
                float bend = voice.Slide * Math.Min(1, time / held) + voice.VibratoDepth * MathF.Sin(2 * MathF.PI * voice.VibratoRate * time);
                double increment = frequency * MathF.Pow(2, bend / 12) / sampleRate;
                float sample = Wave(voice, phase, increment, ref noiseLevel);
                phase += increment;
                if (phase >= 1)
                {
                    phase -= 1;
                    noiseLevel = (float)(_noise.NextDouble() * 2 - 1);
                }

                smoothed += smoothing * (sample - smoothed);
                if (first + i < output.Length)
                    output[first + i] += smoothed * voice.Volume * voice.Envelope.LevelAt(time, held);
            }
        }
    }

    private static float Wave(Voice voice, double phase, double increment, ref float noiseLevel)
    {
        float t = (float)phase;
        float dt = (float)increment;
        return voice.Wave switch
        {
            Waveform.Sine => MathF.Sin(2 * MathF.PI * t),
            Waveform.Triangle => 4 * MathF.Abs(t - 0.5f) - 1,
            Waveform.Saw => 2 * t - 1 - SmoothedStep(t, dt),
            Waveform.Square => (t < voice.Duty ? 1 : -1) + SmoothedStep(t, dt) - SmoothedStep(Fraction(t - voice.Duty + 1), dt),
            _ => noiseLevel,
        };
    }

    /// <summary>Rounds off a jump of a wave at phase 0, which would otherwise alias into a harsh buzz.</summary>
    private static float SmoothedStep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }

    private static float Fraction(float value) => value - MathF.Floor(value);
}
