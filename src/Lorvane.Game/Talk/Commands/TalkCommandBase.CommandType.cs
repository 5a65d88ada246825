/*
 * Numbers the script commands and turns the command text of a row into one of them. Both the names
 * and the numbers are script input through readCommandType, so renaming or renumbering a member
 * changes what existing rows mean.
 */
namespace Lorvane.Game.Talk;

public abstract partial class TalkCommandBase
{
    /// <summary>What a script row asks for; item 0 of a row names one, ignoring case.</summary>
    public enum CommandType
    {
        /// <summary>
        /// Zero doubles as the fallback of readCommandType, so an empty or unknown command is read
        /// as this one.
        /// </summary>
        CharaIn = 0,
        CharaOut = 1,
        CharaMove = 2,
        CharaMoveIn = 3,
        CharaMoveOut = 4,
        CharaDir = 5,
        CharaFace = 6,
        CharaMask = 7,
        CharaEffectMask = 8,
        CharaShake = 9,
        ItemIn = 10,
        ItemOut = 11,
        TextWindowIn = 12,
        TextWindowOut = 13,
        Text = 14,
        TextMask = 15,
        /// <summary>
        /// Rows must use this exact spelling, apart from case: "textseacret" reads as 16, any other
        /// spelling as CharaIn.
        /// </summary>
        TextSeacret = 16,
        TextNoName = 17,
        TextAlignment = 18,
        TextMenuButtonIn = 19,
        TextMenuButtonOut = 20,
        TextV2 = 21,
        TextSeacretV2 = 22,
        TextNoNameV2 = 23,
        BackGroundIn = 24,
        BackGroundOut = 25,
        BackGroundChange = 26,
        BackGroundMove = 27,
        BackGroundBlack = 28,
        BackGroundShake = 29,
        FadeIn = 30,
        FadeOut = 31,
        Flash = 32,
        SoundPlay = 33,
        SoundStop = 34,
        BattleWindowIn = 35,
        BattleWindowOut = 36,
        BattleWindowText = 37,
        BattleWindowTextSeacret = 38,
        BattleWindowTextV2 = 39,
        BattleWindowTextSeacretV2 = 40,
        NarrationIn = 41,
        NarrationOut = 42,
        NarrationText = 43,
        TitleCallIn = 44,
        TitleCallOut = 45,
        TitleCallCurtainIn = 46,
        TitleCallCurtainOut = 47,
        EffectPlay = 48,
        Wait = 49,
        WaitAll = 50,
        WaitTime = 51,
        WaitOutSide = 52,
        Jamp = 53,
        Branch = 54,
        BranchText = 55,
    }

    /// <summary>A row's command name as a type: by name ignoring case and blanks, or by number; anything else is <see cref="CommandType.CharaIn"/>.</summary>
    public static CommandType readCommandType(string? text)
    {
        var name = text?.Trim();
        if (string.IsNullOrEmpty(name))
            return CommandType.CharaIn;
        // The number is cast without a range check: "14" gives Text, while "99" gives a value that
        // no member names, so callers must cope with undefined types.
        if (int.TryParse(name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value))
            return (CommandType)value;
        // A number too large for int, such as "99999999999", fails both parses and ends as
        // CharaIn.
        return Enum.TryParse<CommandType>(name, ignoreCase: true, out var type) && !char.IsDigit(name[0]) ? type : CommandType.CharaIn;
    }
}
