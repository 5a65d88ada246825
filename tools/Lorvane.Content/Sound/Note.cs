using System.Globalization;
using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>One note of a voice, in beats. A rest has no frequency.</summary>
internal readonly partial record struct Note(float StartBeat, float LengthBeats, float? Frequency)
{
    private static readonly string[] s_letters = ["C", "", "D", "", "E", "F", "", "G", "", "A", "", "B"];

    /// <summary>
    /// Reads notes such as <c>C5 E5:1/2 F#4:2 r Bb3:0.5</c>: a pitch (or <c>r</c> to rest), and after a colon its length in beats, else
    /// <paramref name="step"/>. Bar lines <c>|</c> are only for the eye.
    /// </summary>
    public static List<Note> ReadAll(Source source, float step, float startBeat)
    {
        List<Note> notes = [];
        float beat = startBeat;
        foreach (string token in source.AsText().Split([' ', '\t', '\n', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var match = NotePattern().Match(token);
            if (!match.Success)
                throw source.Error($"'{token}' is not a note: write a pitch such as C5 or F#4, or r, then :length if it is not {step}.");

            float length = match.Groups["length"].Success ? ReadLength(match.Groups["length"].Value, source) : step;
            notes.Add(new(beat, length, match.Groups["rest"].Success ? null : FrequencyOf(match)));
            beat += length;
        }

        return notes;
    }

    private static float FrequencyOf(Match match)
    {
        int semitone = Array.IndexOf(s_letters, match.Groups["letter"].Value.ToUpperInvariant());
        semitone += match.Groups["accidental"].Value switch { "#" => 1, "b" => -1, _ => 0 };
        int octave = int.Parse(match.Groups["octave"].Value, CultureInfo.InvariantCulture);
        int key = 12 * (octave + 1) + semitone;

        // A4, key 69, is 440 Hz.
        return 440f * MathF.Pow(2, (key - 69) / 12f);
    }

    private static float ReadLength(string text, Source source)
    {
        string[] parts = text.Split('/');
        bool isValid = float.TryParse(parts[0], CultureInfo.InvariantCulture, out float length);
        if (parts.Length == 2)
            isValid &= float.TryParse(parts[1], CultureInfo.InvariantCulture, out float divisor) && divisor > 0 && (length /= divisor) > 0;
        return isValid && parts.Length <= 2 && length > 0 ? length : throw source.Error($"'{text}' is not a length in beats.");
    }

    [GeneratedRegex(@"^(?:(?<rest>r)|(?<letter>[A-Ga-g])(?<accidental>[#b]?)(?<octave>-?\d))(?::(?<length>[\d./]+))?$")]
    private static partial Regex NotePattern();
}
