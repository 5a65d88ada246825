/*
 * Turns a command type into a fresh command object by looking up a builder in one static table and
 * calling it. TalkEventCommandStringToEventData falls back on create for the rows it does not
 * build itself; the ones it builds need something the table cannot give, such as a cached voice,
 * the row's own text or a follow-up row. A type without an entry gives null, and the converter
 * then adds no command for that row. A new command therefore needs an entry here, or a case in the
 * converter, before a script can use it.
 */
using static Lorvane.Game.Talk.TalkCommandBase;

namespace Lorvane.Game.Talk;

/// <summary>The class that serves each command type a row can name on its own.</summary>
internal static class TalkCommandCatalog
{
    /// <summary>
    /// The values are builders and not finished commands because a command carries the state of one
    /// row: the converter gives it arguments, and the feed later asks it whether it has ended. A
    /// shared object would mix up two rows of the same type, so two CharaIn rows get two objects.
    /// The class name does not follow from the type in every entry: CharaShake builds
    /// TalkCommandAllShake and CharaFace builds TalkCommandCharaFaceChange. The two V2 battle lines
    /// get null here for their text; the converter builds those itself with the row's TalkText. The
    /// table is filled once and only read afterwards.
    /// </summary>
    private static readonly Dictionary<CommandType, Func<TalkCommandBase>> _builders = new()
    {
        [CommandType.CharaIn] = () => new TalkCommandCharaIn(),
        [CommandType.CharaOut] = () => new TalkCommandCharaOut(),
        [CommandType.CharaMove] = () => new TalkCommandCharaMove(),
        [CommandType.CharaMoveIn] = () => new TalkCommandCharaMoveIn(),
        [CommandType.CharaMoveOut] = () => new TalkCommandCharaMoveOut(),
        [CommandType.CharaDir] = () => new TalkCommandCharaDir(),
        [CommandType.CharaFace] = () => new TalkCommandCharaFaceChange(),
        [CommandType.CharaMask] = () => new TalkCommandCharaMask(),
        [CommandType.CharaEffectMask] = () => new TalkCommandCharaEffectMask(),
        [CommandType.CharaShake] = () => new TalkCommandAllShake(),
        [CommandType.ItemIn] = () => new TalkCommandItemIn(),
        [CommandType.ItemOut] = () => new TalkCommandItemOut(),
        [CommandType.TextWindowIn] = () => new TalkCommandWindowIn(),
        [CommandType.TextWindowOut] = () => new TalkCommandWindowOut(),
        [CommandType.Text] = () => new TalkCommandText(),
        [CommandType.TextMask] = () => new TalkCommandTextMask(),
        [CommandType.TextSeacret] = () => new TalkCommandTextSeacret(),
        [CommandType.TextNoName] = () => new TalkCommandTextNoName(),
        [CommandType.TextAlignment] = () => new TalkCommandTextAlignment(),
        [CommandType.TextMenuButtonIn] = () => new TalkCommandTextMenuButtonIn(),
        [CommandType.TextMenuButtonOut] = () => new TalkCommandTextMenuButtonOut(),
        [CommandType.TextV2] = () => new TalkCommandTextV2(),
        [CommandType.TextSeacretV2] = () => new TalkCommandTextSeacretV2(),
        [CommandType.TextNoNameV2] = () => new TalkCommandTextNoNameV2(),
        [CommandType.BackGroundIn] = () => new TalkCommandBackGroundIn(),
        [CommandType.BackGroundOut] = () => new TalkCommandBackGroundOut(),
        [CommandType.BackGroundChange] = () => new TalkCommandBackGroundChange(),
        [CommandType.BackGroundMove] = () => new TalkCommandBackGroundMove(),
        [CommandType.BackGroundBlack] = () => new TalkCommandBackGroundBlack(),
        [CommandType.BackGroundShake] = () => new TalkCommandBackGroundShake(),
        [CommandType.FadeIn] = () => new TalkCommandFadeIn(),
        [CommandType.FadeOut] = () => new TalkCommandFadeOut(),
        [CommandType.Flash] = () => new TalkCommandFlash(),
        [CommandType.SoundPlay] = () => new TalkCommandSoundPlay(),
        [CommandType.SoundStop] = () => new TalkCommandSoundStop(),
        [CommandType.BattleWindowIn] = () => new TalkCommandBattleWindowIn(),
        [CommandType.BattleWindowOut] = () => new TalkCommandBattleWindowOut(),
        [CommandType.BattleWindowText] = () => new TalkCommandBattleWindowText(),
        [CommandType.BattleWindowTextSeacret] = () => new TalkCommandBattleWindowTextSeacret(),
        [CommandType.BattleWindowTextV2] = () => new TalkCommandBattleWindowTextV2(null),
        [CommandType.BattleWindowTextSeacretV2] = () => new TalkCommandBattleWindowTextSeacretV2(null),
        [CommandType.NarrationIn] = () => new TalkCommandNarrationIn(),
        [CommandType.NarrationOut] = () => new TalkCommandNarrationOut(),
        [CommandType.NarrationText] = () => new TalkCommandNarrationText(),
        [CommandType.TitleCallIn] = () => new TalkCommandTitleCallIn(),
        [CommandType.TitleCallOut] = () => new TalkCommandTitleCallOut(),
        [CommandType.TitleCallCurtainIn] = () => new TalkCommandTitleCallCurtainIn(),
        [CommandType.TitleCallCurtainOut] = () => new TalkCommandTitleCallCurtainOut(),
        [CommandType.EffectPlay] = () => new TalkCommandEffectPlay(),
        [CommandType.Jamp] = () => new TalkCommandJamp(),
        [CommandType.Branch] = () => new TalkCommandBranch(),
        [CommandType.BranchText] = () => new TalkCommandBranchText(),
    };

    /// <summary>None for the wait types, which only Wait rows make, and for a number outside the types.</summary>
    public static TalkCommandBase? create(CommandType type) => _builders.TryGetValue(type, out var build) ? build() : null;
}
