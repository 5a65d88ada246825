namespace Lorvane.Game.Talk;

/// <summary>
/// What the commands ask of the views, the views' replies (the types ending in End), and the inputs of the log, menu and skip
/// controls. They name neither scene nor sender: every listener of a type hears every message of it.
/// </summary>
public static class TalkEventUICtrlMessage
{
    public sealed class Character : FwMessage2<TalkEventCharacterWindowUI.CharacterParam>;

    public sealed class WindowInOut : FwMessage2<bool>;

    public sealed class WindowInOutEnd : FwMessage2<bool>;

    public sealed class WindowText : FwMessage2<TalkCommandTextBase.TextParam>;

    public sealed class WindowTextSeacret : FwMessage2<TalkCommandTextBase.TextParam>;

    public sealed class WindowTextNoName : FwMessage2<TalkCommandTextBase.TextParam>;

    public sealed class WindowTextEnd : FwMessage2;

    public sealed class WindowTextAlignment : FwMessage2<string?>;

    public sealed class WindowTextAlignmentEnd : FwMessage2;

    public sealed class BGInOut : FwMessage2<bool>;

    public sealed class BGInOutEnd : FwMessage2<bool>;

    /// <summary>The background's label, and whether it is dimmed.</summary>
    public sealed class BGChange : FwMessage2<(string? Label, bool IsMask)>;

    public sealed class BGChangeEnd : FwMessage2;

    /// <summary>The target x and y, and the seconds of the pan in z.</summary>
    public sealed class BGMove : FwMessage2<Vector3>;

    public sealed class BGMoveEnd : FwMessage2;

    public sealed class BGBlack : FwMessage2<bool>;

    public sealed class BGBlackEnd : FwMessage2;

    public sealed class BGShake : FwMessage2<float>;

    public sealed class BGShakeEnd : FwMessage2;

    public sealed class FadeIn : FwMessage2<(string? Color, string? Mode)>;

    public sealed class FadeInEnd : FwMessage2;

    public sealed class FadeOut : FwMessage2<string?>;

    public sealed class FadeOutEnd : FwMessage2;

    public sealed class Flash : FwMessage2<(string? Color, string? Mode)>;

    public sealed class FlashEnd : FwMessage2;

    public sealed class BattleWindowIn : FwMessage2<string?>;

    public sealed class BattleWindowOut : FwMessage2;

    public sealed class BattleWindowInOutEnd : FwMessage2<bool>;

    /// <summary>True while a question over the battle must be read whole: the line box stands aside, and comes back with false.</summary>
    public sealed class BattleWindowHold : FwMessage2<bool>;

    public sealed class BattleWindowText : FwMessage2<TalkCommandTextBase.TextParam>;

    public sealed class BattleWindowTextSeacret : FwMessage2<TalkCommandTextBase.TextParam>;

    public sealed class BattleWindowTextEnd : FwMessage2;

    public sealed class NarrationInOut : FwMessage2<bool>;

    public sealed class NarrationInOutEnd : FwMessage2<bool>;

    public sealed class NarrationText : FwMessage2<TalkCommandTextBase.TextParam>;

    public sealed class NarrationTextEnd : FwMessage2;

    /// <summary>The picture's label, the title's text id, and whether the curtain brings it.</summary>
    public sealed class TitleCallIn : FwMessage2<(string? Label, uint TitleId, bool IsCurtain)>;

    public sealed class TitleCallInEnd : FwMessage2;

    public sealed class TitleCallOut : FwMessage2;

    public sealed class TitleCallOutEnd : FwMessage2;

    public sealed class TitleCallCurtainIn : FwMessage2<(string? Label, uint TitleId)>;

    public sealed class TitleCallCurtainInEnd : FwMessage2;

    public sealed class TitleCallCurtainOut : FwMessage2;

    public sealed class TitleCallCurtainOutEnd : FwMessage2;

    /// <summary>The effect's particle label.</summary>
    public sealed class ParticlePlay : FwMessage2<string>;

    /// <summary>The label of the particle that has died out.</summary>
    public sealed class ParticlePlayEnd : FwMessage2<string>;

    public sealed class SoundPlay : FwMessage2<string?>;

    /// <summary>A voice cue and what to call when it has finished; without one, the text window's own.</summary>
    public sealed class PlayVoice : FwMessage2<(string? Label, FwAudioManager.OnPlaySoundFinish? OnFinish)>;

    public sealed class SoundPlayEnd : FwMessage2;

    public sealed class SoundStop : FwMessage2<string?>;

    public sealed class SoundStopEnd : FwMessage2;

    public sealed class SoundPause : FwMessage2<string?>;

    public sealed class SoundEndPause : FwMessage2<string?>;

    /// <summary>The battle window's small character pictures, by character label.</summary>
    public sealed class BattleWindowSprite : FwMessage2<Dictionary<string, Sprite?>>;

    public sealed class MenuButtonInOut : FwMessage2<bool>;

    public sealed class AutoButtonInput : FwMessage2<bool>;

    public sealed class LogInput : FwMessage2;

    public sealed class CloseInput : FwMessage2;

    public sealed class SkipDialog : FwMessage2<bool>;
}
