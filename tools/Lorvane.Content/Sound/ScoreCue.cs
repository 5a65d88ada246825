using System.Runtime.InteropServices;

namespace Lorvane.Content;

/// <summary>Builds one cue from its score: its voices played together, then the cue's effects, looping and blocks.</summary>
internal static class ScoreCue
{
    public const int SampleRate = 32000;

    /// <summary>Above this level the mix is rounded off rather than clipped.</summary>
    private const float Knee = 0.7f;

    /// <summary>Far longer than any cue plays, and far short of a wave that would fill the builder's memory.</summary>
    public const float LongestSeconds = 600;

    /// <summary>The most voices that play together in one cue: the cues that ship have four at most, and each costs its length again to play.</summary>
    public const int MostVoices = 32;

    /// <param name="cached">Gives the rendered wave from an earlier build when the score has not changed since, else makes it.</param>
    /// <param name="secondsLeft">What the cue's sheet has left of its own bound, when that is less than a cue's.</param>
    public static Cue Make(string name, int number, SourceMap source, Func<Func<byte[]>, byte[]> cached, float secondsLeft = LongestSeconds)
    {
        float secondsPerBeat = 60 / (source.Take("tempo") is { } tempo ? Positive(tempo) : 120);
        var cue = new Cue
        {
            Number = number,
            Name = name,
            SampleRate = SampleRate,
            Volume = source.Take("volume")?.AsFloat() ?? 1,
            ReleaseSeconds = source.Take("release")?.AsFloat() ?? 0.05f,
            IsSpatial = source.Take("spatial")?.AsBool() ?? false,
            NearDistance = source.Take("near")?.AsFloat() ?? 2,
            FarDistance = source.Take("far")?.AsFloat() ?? 40,
            Controls = ReadControls(source.Take("controls")?.AsMap()),
        };

        bool isLooping = source.Take("loop")?.AsBool() ?? false;
        var lengthSource = source.Take("length");
        var blocks = source.Take("blocks");
        var echo = Echo.Read(source.Take("echo")?.AsMap());
        var voiceSources = source.TakeRequired("voices") is var written && written.AsList() is { Count: > 0 } list
            ? list
            : throw written.Error($"{name} has no voices to play.");
        if (voiceSources.Count > MostVoices)
            throw voiceSources[MostVoices].Error($"{name} plays more than {MostVoices} voices together, the most that a cue may: give the rest a cue of their own.");
        var voices = voiceSources.Select(voice => Voice.Read(voice.AsMap())).ToList();
        source.RefuseLeftovers();

        float beats = lengthSource is { } given ? Positive(given) : voices.Max(voice => voice.EndBeat);

        // A loop folds all that sounds past its end back over its start: a seam's tail is meant, but whole notes would garble it.
        if (isLooping && voices.SelectMany(voice => voice.Notes).Where(note => note.Frequency != null).Select(note => note.StartBeat + note.LengthBeats).DefaultIfEmpty(0).Max() is var notesEnd && notesEnd > beats)
            throw lengthSource!.Error($"{name} loops every {beats:0.##} beats, but its notes run to beat {notesEnd:0.##}: the notes past its end would play over its start. Give it a length of {notesEnd:0.##} or more, or end its notes sooner.");
        float seconds = beats * secondsPerBeat + Tail(voices, echo);
        if (!(seconds <= Math.Min(secondsLeft, LongestSeconds)))
        {
            var longest = lengthSource ?? voiceSources[voices.FindIndex(voice => voice.EndBeat == beats)];
            throw longest.Error(seconds <= LongestSeconds
                ? $"{name} would last {seconds:0} seconds, and its sheet has {Math.Max(0, secondsLeft):0} left of the {SoundScores.LongestSheet:0} that a sheet's cues may last together: give it a sheet of its own."
                : $"{name} would last {seconds:0} seconds, and a cue lasts at most {LongestSeconds:0}.");
        }

        int length = (int)(beats * secondsPerBeat * SampleRate);
        cue.Wave = cached(() => Render(voices, echo, secondsPerBeat, length, isLooping));
        if (isLooping)
            cue.LoopLength = cue.SampleCount;
        if (blocks != null)
            cue.Blocks = ReadBlocks(blocks, secondsPerBeat, cue.SampleCount);
        if (cue.SampleCount == 0)
            throw source.Error($"{name} makes no sound.");
        return cue;
    }

    /// <summary>The voices played together and through the echo, as the bytes of 16-bit samples.</summary>
    private static byte[] Render(List<Voice> voices, Echo? echo, float secondsPerBeat, int length, bool isLooping)
    {
        var samples = new float[length + (int)(Tail(voices, echo) * SampleRate)];
        var synthesiser = new Synthesiser(SampleRate, secondsPerBeat);
        foreach (var voice in voices)
            synthesiser.Play(voice, samples);
        echo?.Apply(samples, SampleRate);

        var wave = isLooping ? FoldTail(samples, length) : samples;
        return MemoryMarshal.AsBytes(wave.Select(Quantise).ToArray().AsSpan()).ToArray();
    }

    /// <summary>What sounds on past the cue's end: the longest release, and the echo's.</summary>
    private static float Tail(List<Voice> voices, Echo? echo) => voices.Max(voice => voice.Envelope.Release) + (echo?.TailSeconds ?? 0);

    /// <summary>A loop's tails sound again over its start, so that its seam cannot be heard.</summary>
    private static float[] FoldTail(float[] samples, int length)
    {
        var folded = samples[..length];
        for (int i = length; i < samples.Length; i++)
            folded[i % length] += samples[i];
        return folded;
    }

    private static short Quantise(float sample)
    {
        float size = Math.Abs(sample);
        if (size > Knee)
            size = Knee + (1 - Knee) * MathF.Tanh((size - Knee) / (1 - Knee));
        return (short)MathF.Round(MathF.CopySign(size, sample) * short.MaxValue);
    }

    private static CueControl[] ReadControls(SourceMap? source) =>
        source == null ? [] : [.. source.Entries.Select(entry => new CueControl { Name = entry.Key, Target = entry.Value.AsEnum<ControlTarget>() })];

    private static int[] ReadBlocks(Source source, float secondsPerBeat, int sampleCount)
    {
        var starts = source.AsList().Select(beat => (int)(beat.AsFloat() * secondsPerBeat * SampleRate)).ToArray();
        bool isOrdered = starts.Length > 0 && starts[0] == 0 && starts.Zip(starts.Skip(1)).All(pair => pair.First < pair.Second);
        return isOrdered && starts[^1] < sampleCount
            ? starts
            : throw source.Error("Blocks are the beats at which they start: the first at 0, then rising, all inside the cue.");
    }

    private static float Positive(Source source) => source.AsFloat() is var value and > 0 ? value : throw source.Error("This must be above 0.");
}
