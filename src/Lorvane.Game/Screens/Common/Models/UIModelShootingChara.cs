/*
 * Plays a pilot's clips by kind and keeps the state that tells how each one ends. The kind's
 * number serves as the index into the clip table that setAnimationClip builds from the name
 * endings. playAnim and crossFadePlayAnim only start a clip, save that a looping playAnim enters
 * PlaySimpleLoopAnim; the reaction methods go through startReaction, which also remembers the
 * interrupted clip and sets the state. processInitialize registers a handler for each state but
 * the idle one, and processUpdate runs the current one until it returns to the remembered clip.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>
/// A pilot in a set: it waits, reacts to a touch or to news with a move and a line of its own, and in a formation stands ready.
/// A reaction returns to the clip it interrupted once its voice has ended.
/// </summary>
public sealed partial class UIModelShootingChara : UIAnimModelBaseObject
{
    /// <summary>
    /// Radius of the trigger sphere that setupTouchCllider puts on the chest bone.
    /// </summary>
    public const float TOUCH_COLLIDER_SIZR = 0.4f;
    public const float CrossFadeTime = 0.25f;

    private const string NoClipsWarning = "アニメーションが一つもありません";
    private const string TouchBone = "Chest";

    /// <summary>The ending of each kind's clip name, by kind. Several kinds may share one clip.</summary>
    public static readonly string[] ANIM_NAME_LIST =
    [
        "HomeWait", "FormationWait_in", "BattleWait",
        "HomeCommon00_in", "HomeCommon00", "HomeCommon00_out",
        "HomeCommon01_in", "HomeCommon01", "HomeCommon01_out",
        "HomeCommon02_in", "HomeCommon02", "HomeCommon02_out",
        "HomeCommon03_in", "HomeCommon03", "HomeCommon03_out",
        "HomeCommon04_in", "HomeCommon04", "HomeCommon04_out",
        "HomeCommon05_in", "HomeCommon05", "HomeCommon05_out",
        "HomeAction00", "Blink", "HomeAction00", "HomeAction00", "HomeAction00", "FormationWait",
        "HomeAction01", "HomeAction02", "HomeAction03", "HomeAction04", "HomeAction05", "HomeAction06", "HomeAction07", "HomeAction08",
    ];

    /// <summary>The reactions in three parts: in, a loop held while the voice lasts, and out.</summary>
    public static readonly eAnimType[] REACTION_ANIM_LIST =
    [
        eAnimType.TouchReaction_1_in, eAnimType.TouchReaction_2_in, eAnimType.TouchReaction_3_in,
        eAnimType.TouchReaction_4_in, eAnimType.TouchReaction_5_in, eAnimType.TouchReaction_6_in,
    ];

    /// <summary>
    /// Reactions of a single clip. They are listed because their numbers are not one range: 21
    /// stands alone, and 27 to 34 follow after other kinds.
    /// </summary>
    public static readonly eAnimType[] REACTION_SHORT_ANIM_LIST =
    [
        eAnimType.TouchReaction_7, eAnimType.TouchReaction_8, eAnimType.TouchReaction_9, eAnimType.TouchReaction_10, eAnimType.TouchReaction_11,
        eAnimType.TouchReaction_12, eAnimType.TouchReaction_13, eAnimType.TouchReaction_14, eAnimType.TouchReaction_15,
    ];

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.None);
    /// <summary>
    /// The clip that was current when the latest reaction began; returnToPrevious plays it again.
    /// </summary>
    private int _prevAnimIndex = -1;
    /// <summary>
    /// Passed by reference to HomeManager.stopCharaVoice, before a new voice and on destruction.
    /// </summary>
    private uint _playVoiceHandle = uint.MaxValue;
    private bool _isPlayingVoice;
    private FacialAnimationController? _facial;
    /// <summary>
    /// Where a three-part reaction stands in the clip table; stateReactionAnim raises it by one for
    /// the loop and again for the out part.
    /// </summary>
    private int _reactionAnimIndex = -1;

    /// <summary>
    /// Each number is a place in ANIM_NAME_LIST, so the two must change together. The in, loop and
    /// out parts of a reaction need consecutive numbers, because the state steps from one to the
    /// next by adding one.
    /// </summary>
    public enum eAnimType
    {
        Invalid = -1,
        HomeWait = 0,
        FormationWait_In = 1,
        BattleWait = 2,
        TouchReaction_1_in = 3,
        TouchReaction_1_loop = 4,
        TouchReaction_1_out = 5,
        TouchReaction_2_in = 6,
        TouchReaction_2_loop = 7,
        TouchReaction_2_out = 8,
        TouchReaction_3_in = 9,
        TouchReaction_3_loop = 10,
        TouchReaction_3_out = 11,
        TouchReaction_4_in = 12,
        TouchReaction_4_loop = 13,
        TouchReaction_4_out = 14,
        TouchReaction_5_in = 15,
        TouchReaction_5_loop = 16,
        TouchReaction_5_out = 17,
        TouchReaction_6_in = 18,
        TouchReaction_6_loop = 19,
        TouchReaction_6_out = 20,
        TouchReaction_7 = 21,
        /// <summary>
        /// Not played as a pose: processInitialize hands this index to the facial controller.
        /// </summary>
        Blink = 22,
        MainChara_0_Reaction_1 = 23,
        MainChara_1_Reaction_1 = 24,
        MainChara_2_Reaction_1 = 25,
        FormationWait = 26,
        TouchReaction_8 = 27,
        TouchReaction_9 = 28,
        TouchReaction_10 = 29,
        TouchReaction_11 = 30,
        TouchReaction_12 = 31,
        TouchReaction_13 = 32,
        TouchReaction_14 = 33,
        TouchReaction_15 = 34,
        /// <summary>
        /// One past the last kind, 34 + 1, and equal to the length of ANIM_NAME_LIST; the clip
        /// table is built by asking for the ending of each kind below it.
        /// </summary>
        __Count__ = 35,
    }

    /// <summary>
    /// Tells what ends the current clip's turn. None is registered as idle and has no handler.
    /// </summary>
    public enum eState
    {
        None = 0,
        PlayOneShotAnim = 1,
        PlaySimpleLoopAnim = 2,
        PlayReactionAnim = 3,
        PlayReactionShortAnim = 4,
        PlayVoiceWaitAnim = 5,
    }

    /// <summary>
    /// How acion starts an entry's clip: None plays it without entering a reaction state, Play
    /// starts it at once, and PlayStartCrossFade blends into it, except for a clip that waits for
    /// the voice.
    /// </summary>
    public enum eOneShotAnimType
    {
        None = 0,
        Play = 1,
        PlayStartCrossFade = 2,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public bool isPlayingVoice => _isPlayingVoice;

    public override eModelType getModelType() => eModelType.ShootingChara;

    public override int getAnimTypeCont() => (int)eAnimType.__Count__;

    public override string getAnimName(int kind) => kind >= 0 && kind < ANIM_NAME_LIST.Length ? ANIM_NAME_LIST[kind] : "";

    public static bool isReactionAnim(eAnimType kind) => REACTION_ANIM_LIST.Contains(kind);

    public static bool isReactionShortAnim(eAnimType kind) => REACTION_SHORT_ANIM_LIST.Contains(kind);

    public void playAnim(eAnimType kind, bool isLoopAnim)
    {
        if (!hasClips())
            return;

        // The number is the right index only while each ending before it has matched exactly one
        // clip, since an ending without a match adds no slot and one with several adds more.
        internalPlayAnim((int)kind);
        // Without a loop the state stays untouched, which lets startReaction set its own
        // afterwards.
        if (isLoopAnim)
            _stateCtrl.changeState(eState.PlaySimpleLoopAnim);
    }

    public void crossFadePlayAnim(eAnimType kind, float fadeTime)
    {
        if (hasClips())
            internalCrossFadePlayAnim((int)kind, fadeTime);
    }

    public void playOneShot(eAnimType kind, bool isPlayCrossFade) => startReaction(kind, isPlayCrossFade, eState.PlayOneShotAnim);

    public void playReaction(eAnimType kind, bool isPlayCrossFade)
    {
        startReaction(kind, isPlayCrossFade, eState.PlayReactionAnim);
        // Read after the start, when the reaction's first clip is the current one; before it, this
        // would be the interrupted clip.
        _reactionAnimIndex = getCurrentAnimIndex();
    }

    public void playReactionShort(eAnimType kind, bool isPlayCrossFade) => startReaction(kind, isPlayCrossFade, eState.PlayReactionShortAnim);

    public void playVoiceWait(eAnimType kind, bool isPlayCrossFade) => startReaction(kind, isPlayCrossFade, eState.PlayVoiceWaitAnim);

    /// <summary>A touch on the chest: the sphere sits on the bone of that name.</summary>
    protected override Collider? setupTouchCllider()
    {
        if (getBone(TouchBone) is not { } chest)
        {
            FwDebugLog.PrintWarning("Notfound bone! name=" + TouchBone);
            return null;
        }

        // The base class calls this while it initializes and puts a ModelTouchTrigger beside the
        // sphere if initParam allows touch. The sphere is added either way, and initParam has to
        // be set before then.
        var sphere = chest.SceneObject.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = TOUCH_COLLIDER_SIZR;
        return sphere;
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _stateCtrl.registerIdle(eState.None);
        _stateCtrl.registerState(eState.PlayOneShotAnim, statePlayOneShotAnim);
        _stateCtrl.registerState(eState.PlaySimpleLoopAnim, stateSimpleLoopAnim);
        _stateCtrl.registerState(eState.PlayReactionAnim, stateReactionAnim);
        _stateCtrl.registerState(eState.PlayReactionShortAnim, stateReactionShortAnim);
        _stateCtrl.registerState(eState.PlayVoiceWaitAnim, stateVoiceWaitAnim);
        _facial = safeAddComponent<FacialAnimationController>();
        _facial?.setBlinkAnimIndex((int)eAnimType.Blink);
        // The callback serves only the simple loop; the reaction states poll isPlayingAnimation or
        // the voice on each update.
        getPlayableAnimator()?.setAnimationEndedCallback(onCallbackAnimeFinished);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    protected override void processOnDestroy()
    {
        // Stopped before the base class drops the touch callback and the clips.
        HomeManager.stopCharaVoice(ref _playVoiceHandle);
        base.processOnDestroy();
    }

    private void startReaction(eAnimType kind, bool isPlayCrossFade, eState state)
    {
        // Has to come before the new clip starts, or the reaction would return to itself.
        _prevAnimIndex = getCurrentAnimIndex();
        if (isPlayCrossFade)
            crossFadePlayAnim(kind, CrossFadeTime);
        else
            playAnim(kind, isLoopAnim: false);
        // Set whether or not a clip could be played, so without clips the state's handler still
        // runs and ends it.
        _stateCtrl.changeState(state);
    }

    private void internalPlayAnim(int index)
    {
        // Blinking is turned on again with each clip started here; the state methods call
        // playAnimation directly and leave it as it is.
        _facial?.setBlinkEnable(true);
        playAnimation(index);
    }

    private void internalCrossFadePlayAnim(int index, float fadeTime)
    {
        _facial?.setBlinkEnable(true);
        crossFadeAnimation(index, fadeTime);
    }

    private void onCallbackAnimeFinished(int index)
    {
        // Restarts the current clip and not the index reported. In other states the end of a clip
        // is left to their handlers.
        if (_stateCtrl.checkCurrentState(eState.PlaySimpleLoopAnim))
            internalPlayAnim(getCurrentAnimIndex());
    }

    private bool hasClips()
    {
        // Looks at the first slot only, so it tells whether there is a table, not whether the
        // wanted kind has a clip.
        if (getAnimClips(0) != null)
            return true;

        FwDebugLog.PrintWarning(NoClipsWarning);
        return false;
    }
}
