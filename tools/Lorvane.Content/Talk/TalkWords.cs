using System.Globalization;
using Lorvane.Game.Talk;
using CommandType = Lorvane.Game.Talk.TalkCommandBase.CommandType;

namespace Lorvane.Content;

/// <summary>
/// The words and numbers that a story command takes beside the cast's names: colours, wipes, sides, switches and seconds. The scene
/// reads any other word as its default without a word, so a slip of the pen plays otherwise than written; here it is refused at its line.
/// </summary>
internal static class TalkWords
{
    // The commands read these by exact comparison: a side is Left or else Right, a switch On or else Off, and a frame Video or none.
    private static readonly string[] Sides = ["Left", "Right"];
    private static readonly string[] Switches = ["On", "Off"];
    private static readonly string[] Frames = ["Video", "Off"];

    /// <summary>The longest that one beat of a scene (a wait, a move, a shake) takes, in seconds.</summary>
    private const float LongestBeat = 60;

    /// <summary>What a Wait row may name: the commands that a batch holds, all of them, or a time.</summary>
    private static readonly HashSet<string> Waits =
    [
        .. Enum.GetValues<CommandType>().Where(type => type is >= CommandType.CharaIn and <= CommandType.EffectPlay).Select(type => type.ToString()),
        nameof(CommandType.WaitAll), nameof(CommandType.WaitTime),
    ];

    public static void Check(CommandType type, List<string> texts, List<Source> arguments, Source item)
    {
        // What is written in a word's place, as the list of the words it may be unless the list is too long to read.
        void need(int index, IEnumerable<string> words, string what, bool isListed = true)
        {
            if (index >= texts.Count || texts[index].Length == 0)
                return;
            var known = words.ToList();
            if (!known.Contains(texts[index], StringComparer.Ordinal))
                throw arguments[index].Error($"{type} takes {what}{(isListed ? " " + string.Join(", ", known) : "")}, not '{texts[index]}'.{Spelling.DidYouMean(texts[index], known)}");
        }

        // A number that the command cannot read is taken as its default (none, or a second), as though it were not written.
        float? number(int index, string what)
        {
            if (index >= texts.Count || texts[index].Length == 0)
                return null;
            if (!float.TryParse(texts[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                throw arguments[index].Error($"{type} takes {what} here, a number such as 1.5, not '{texts[index]}'.");
            return value;
        }

        // A scene on auto waits out every beat, so one that is longer than a reader would sit through holds the scene for good.
        void seconds(int index, string what)
        {
            if (number(index, what) is { } value && (value < 0 || value > LongestBeat))
                throw arguments[index].Error($"{type} takes {what} from 0 to {LongestBeat}, not {texts[index]}: a scene holds still that long, on auto too.");
        }

        switch (type)
        {
            case CommandType.Wait when texts.Count == 0:
                throw item.Error("Wait names what it waits for: a command of its batch (Wait: Text), WaitAll, or [WaitTime, seconds].");
            case CommandType.Wait:
                need(0, Waits, "the name of a command of its batch, WaitAll or WaitTime", isListed: false);
                if (texts[0] == nameof(CommandType.WaitTime))
                    seconds(1, "the seconds to wait");
                break;
            case CommandType.BackGroundMove:
                number(0, "how far across");
                number(1, "how far up");
                seconds(2, "the seconds it takes");
                break;
            case CommandType.BackGroundShake:
                seconds(0, "the seconds it shakes");
                break;
            case CommandType.CharaShake:
                seconds(1, "the seconds it shakes");
                break;
            case CommandType.FadeIn:
                need(0, TalkEventEffUI.COLOR_DICT.Keys, "a colour:");
                need(1, TalkEventEffUI.MODE_DICT.Keys, "a wipe:");
                break;
            case CommandType.FadeOut:
                need(0, TalkEventEffUI.MODE_DICT.Keys, "a wipe:");
                break;
            case CommandType.Flash:
                need(0, TalkEventEffUI.COLOR_DICT.Keys, "a colour:");
                need(1, TalkEventEffUI.FlashModes, "a flash:");
                break;
            case CommandType.TextAlignment:
                need(0, TalkEventWindowUI.ALIGNMENT_DICT.Keys, "a place:");
                break;
            case CommandType.CharaDir:
                need(1, Sides, "a side:");
                break;
            case CommandType.CharaMask:
                need(1, Switches, "a switch:");
                break;
            case CommandType.BackGroundBlack:
                need(0, Switches, "a switch:");
                break;
            case CommandType.BackGroundIn or CommandType.BackGroundChange:
                need(1, Switches, "a dimming switch:");
                break;
            case CommandType.CharaEffectMask:
                need(1, Frames, "a frame:");
                break;
        }
    }
}
