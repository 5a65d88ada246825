/*
 * Gives the still screen null-tolerant access to its template's parts, so that a missing animator,
 * button or overlay makes a call do nothing or return null. Button presses are forwarded through
 * onClick, which the screen sets, and voices go through HomeManager, whose handle the caller keeps
 * for stopping or querying them.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>The still's template: the picture, the overlay of buttons over it, the tap prompt and the unveiling's effects.</summary>
public sealed class CharaStillScreenUIController : ScreenUIControllerBase
{
    /// <summary>
    /// The values are passed to the animator as clip numbers, so Liberation_In plays clip 2; they
    /// must keep matching the template's clip order.
    /// </summary>
    public enum eScreenAnim
    {
        In = 0,
        Out = 1,
        Liberation_In = 2,
    }

    public enum eTapScreenTextAnim
    {
        Off = 0,
        In = 1,
    }

    public enum eStillButtonType
    {
        ShowUI = 0,
        HideUI = 1,
        PlayVoice = 2,
        Close = 3,
    }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    [Stored]
    public FwPlayableAnimator? _textAnimator { get; set; }

    [Stored]
    public Dictionary<eStillButtonType, CustomButton> _stillButtonList { get; set; } = [];

    [Stored]
    public Image? _stillImage { get; set; }

    [Stored]
    public SceneObject? _tapScreenObj { get; set; }

    [Stored]
    public SceneObject? _effRoot { get; set; }

    [Stored]
    public RectTransform? _stillUIRootRect { get; set; }

    public Action<eStillButtonType>? onClick { get; set; }

    public RectTransform? StillUIRootRect => _stillUIRootRect.OrNull();

    public CustomButton? button(eStillButtonType type) => _stillButtonList.GetValueOrDefault(type).OrNull();

    public void playScreenAnim(eScreenAnim anim) => _animator.OrNull()?.play((int)anim);

    /// <summary>
    /// A missing animator counts as not playing, so the unveiling does not wait on it.
    /// </summary>
    public bool isPlayingScreenAnimation() => _animator.OrNull()?.isPlayingAnimation() == true;

    public void playTextAnim(eTapScreenTextAnim anim) => _textAnimator.OrNull()?.play((int)anim);

    /// <summary>
    /// Without a HomeManager this returns INVALID_HANDLE and endCallback is not called.
    /// </summary>
    public uint playVoice(string voiceLabel, FwAudioManager.OnPlaySoundFinish? endCallback) =>
        HomeManager.Instance?.playCharaVoiceRequest(voiceLabel, endCallback) ?? SoundAcc.INVALID_HANDLE;

    public void stopVoice(uint id) => HomeManager.Instance?.stopCharaVoiceRequest(id);

    public bool isPlayingVoice(uint id) => SoundAcc.isPlayingSoundWork(id);

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The lambda reads onClick at each press, so the screen may set it after this has run.
        addButtonEvents(_stillButtonList, type => onClick?.Invoke(type));
    }
}
