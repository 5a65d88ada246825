namespace Lorvane.Content;

/// <summary>One line of a score: a waveform playing a run of notes, with its own envelope and effects.</summary>
internal sealed class Voice
{
    public Waveform Wave { get; private init; }

    /// <summary>The part of a square wave's cycle that is high.</summary>
    public float Duty { get; private init; } = 0.5f;

    public float Volume { get; private init; } = 0.5f;

    public Envelope Envelope { get; private init; } = Envelope.Default;

    /// <summary>Semitones by which each note glides over its length.</summary>
    public float Slide { get; private init; }

    public float VibratoRate { get; private init; }

    public float VibratoDepth { get; private init; }

    /// <summary>Hz above which the voice is softened; 0 leaves it bright.</summary>
    public float Lowpass { get; private init; }

    public List<Note> Notes { get; private init; } = [];

    public static Voice Read(SourceMap source)
    {
        float step = source.Take("step") is { } stepSource ? Positive(stepSource) : 1;
        float start = source.Take("start") is { } startSource
            ? startSource.AsFloat() is >= 0 and var beat ? beat : throw startSource.Error("A voice starts at beat 0 or later.")
            : 0;
        var vibrato = source.Take("vibrato")?.AsMap();
        var voice = new Voice
        {
            Wave = source.TakeRequired("wave").AsEnum<Waveform>(),
            Duty = source.Take("duty") is { } duty ? Math.Clamp(duty.AsFloat(), 0.05f, 0.95f) : 0.5f,
            Volume = source.Take("volume")?.AsFloat() ?? 0.5f,
            Envelope = Envelope.Read(source.Take("envelope")?.AsMap()),
            Slide = source.Take("slide")?.AsFloat() ?? 0,
            VibratoRate = vibrato?.TakeRequired("rate").AsFloat() ?? 0,
            VibratoDepth = vibrato?.TakeRequired("depth").AsFloat() ?? 0,
            Lowpass = source.Take("lowpass") is { } lowpass ? Positive(lowpass) : 0,
            Notes = Note.ReadAll(source.TakeRequired("notes"), step, start),
        };
        vibrato?.RefuseLeftovers();
        source.RefuseLeftovers();
        return voice;
    }

    /// <summary>The beat at which its last note is let go.</summary>
    public float EndBeat => Notes.Count == 0 ? 0 : Notes[^1].StartBeat + Notes[^1].LengthBeats;

    private static float Positive(Source source) => source.AsFloat() is var value and > 0 ? value : throw source.Error("This must be above 0.");
}
