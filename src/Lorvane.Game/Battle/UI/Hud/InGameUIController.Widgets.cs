/*
 * Gives the HUD controller its stored references to widgets, templates and parent transforms, with
 * no logic of its own. Most are nullable, and processInitialize reads those it needs through
 * OrNull, so a template that leaves one out loses that step instead of failing. That method must
 * run before the HUD is shown: it sizes _posTransform to START_POS_ADD, enables taps on two skill
 * icons, hides the continue button and places the menu buttons. The collections start empty, and
 * _signal and _instruct start as fresh instances, so these can be read before anything is bound.
 */
namespace Lorvane.Game.Battle;

// The widgets of the HUD, as its template binds them.
public sealed partial class InGameUIController
{
    /// <summary>The rect that the entry animation shrinks from far outside the screen onto the HUD.</summary>
    [Stored]
    public RectTransform? _posTransform { get; set; }

    [Stored]
    public InGameUIScoreBoardCrush? _scoreBoardCrush { get; set; }

    [Stored]
    public InGameUIScoreBoardCube? _scoreBoardCube { get; set; }

    /// <summary>
    /// In a high-score stage moveCubeBoard sets only its local X, to NOISE_SCORE_CUBE_POS (430),
    /// and keeps Y and Z. Without this reference the parent of _scoreBoardCube is moved instead, so
    /// that parent must hold nothing that should stay put.
    /// </summary>
    [Stored]
    public Transform? _scoreBoardCubePos { get; set; }

    [Stored]
    public SceneObject? _scoreBoardScoreNumObject { get; set; }

    [Stored]
    public SceneObject? _scoreBoardScoreNumAddObject { get; set; }

    [Stored]
    public FwTextUIBase? _scoreBoardScoreNumText { get; set; }

    [Stored]
    public FwTextUIBase? _scoreBoardScoreNumAddText { get; set; }

    [Stored]
    public SceneObject? _timerPlusCountObject { get; set; }

    [Stored]
    public FwTextUIBase? _timerPlusCountText { get; set; }

    [Stored]
    public InGameUITimer? _timer { get; set; }

    [Stored]
    public InGameUITimerNoise? _timerNoise { get; set; }

    /// <summary>
    /// Not nullable, so code may call it without a null check; keep the initializer, or an unbound
    /// template would leave null here.
    /// </summary>
    [Stored]
    public InGameUISignal _signal { get; set; } = new();

    [Stored]
    public InGameUISignal_MissionStart? _signalStart { get; set; }

    [Stored]
    public InGameUIInstruct _instruct { get; set; } = new();

    [Stored]
    public InGameUIDamageUpBoard? _damageUpBoard { get; set; }

    /// <summary>
    /// Told once, in processInitialize, which layout to take: the BattleVirtualPad option counts as
    /// on only when its value is 1.
    /// </summary>
    [Stored]
    public InGameUIMenuButtons? _buttons { get; set; }

    /// <summary>
    /// Taps are switched on in processInitialize for this icon and _skillIconStrike, but not for
    /// the ship's or the friend's.
    /// </summary>
    [Stored]
    public InGameUISkillIconChara? _skillIconChara { get; set; }

    [Stored]
    public InGameUISkillIcon? _skillIconShip { get; set; }

    [Stored]
    public InGameUISkillIcon? _skillIconFriend { get; set; }

    [Stored]
    public InGameUISkillIcon? _skillIconStrike { get; set; }

    [Stored]
    public InGameUISkillCutIn? _skillCutIn { get; set; }

    [Stored]
    public InGameUISkillCutIn? _skillCutInPad { get; set; }

    [Stored]
    public InGameUISeparationButton? _separationButton { get; set; }

    [Stored]
    public InGameUIHPGauge? _playerHpGauge { get; set; }

    [Stored]
    public InGameUIHPText? _playerHpText { get; set; }

    /// <summary>
    /// The array itself is not null to begin with, but a slot in it may be, so check each entry as
    /// well as the length.
    /// </summary>
    [Stored]
    public InGameUIPlayerSub?[] _allys { get; set; } = [];

    /// <summary>
    /// Nothing here ties its length to that of _allys, so an index valid in one must be checked
    /// again in the other.
    /// </summary>
    [Stored]
    public InGameUIPlayerSub?[] _allysPad { get; set; } = [];

    [Stored]
    public InGameUIGauge3D? _enemyHpGaugePrefab { get; set; }

    [Stored]
    public InGameUIGauge3D? _playerHpGaugePrefab { get; set; }

    /// <summary>
    /// One instance can serve many hits: its start method resets the place, kind and value, and
    /// registers its states only the first time.
    /// </summary>
    [Stored]
    public InGameUIDamage3D? _damagePrefab { get; set; }

    /// <summary>The template of a member's name plate.</summary>
    [Stored]
    public InGamePlayerNameUI? _playerName { get; set; }

    [Stored]
    public InGameBossAlert? _bossAlert { get; set; }

    [Stored]
    public InGameUIButton? _stampOpenButton { get; set; }

    [Stored]
    public InGameUIStampWindow? _stampWindow { get; set; }

    [Stored]
    public InGameUIStamp3D? _stamp { get; set; }

    [Stored]
    public InGameUIBossHpGauge? _bossHpGauge { get; set; }

    [Stored]
    public CanvasGroup? _topGroup { get; set; }

    [Stored]
    public InGameUIParticle? _uiParticle { get; set; }

    [Stored]
    public FwTextUIBase? _conditionText { get; set; }

    /// <summary>The plate under what the stage asks, which hugs the line and shows only with one.</summary>
    [Stored]
    public SceneObject? _conditionPlate { get; set; }

    [Stored]
    public InGameUIVPadArea? _vpadArea { get; set; }

    /// <summary>
    /// Its whole scene object is inactive after processInitialize, so it has to be activated before
    /// it can be seen or pressed.
    /// </summary>
    [Stored]
    public CustomButton? _continueButton { get; set; }

    [Stored]
    public BattleCubeStatusIconUI? _battleCubeStatusIconUI { get; set; }

    [Stored]
    public InGameUITargetText? _targetText { get; set; }

    [Stored]
    public Image? _talkFade { get; set; }

    /// <summary>
    /// Of the same type as the members' gauges, which are kept by member id in _respawnGauges; look
    /// there for a given member's.
    /// </summary>
    [Stored]
    public InGameUITRespawnGauge? _respawnGauge { get; set; }

    [Stored]
    public InGameUIAbilityGaugeControl? _abilityGauge { get; set; }

    [Stored]
    public InGameUIAbilityButtonControl? _abilityButton { get; set; }

    [Stored]
    public Transform? _hpGaugeTop { get; set; }

    [Stored]
    public Transform? _damageTop { get; set; }

    [Stored]
    public Transform? _respawnGaugeTop { get; set; }

    [Stored]
    public Transform? _playerNameTop { get; set; }

    [Stored]
    public Transform? _stampTop { get; set; }

    [Stored]
    public Transform? _noiseScoreTop { get; set; }

    /// <summary>
    /// Empty until bound, and an element may have no entry; the indexer throws on a missing key, so
    /// look up with TryGetValue.
    /// </summary>
    [Stored]
    public Dictionary<Element, Sprite> _largeAttributeIconDic { get; set; } = [];

    [Stored]
    public InGameUIBtlNoiseScore? _btlNoiseScoreLeft { get; set; }

    [Stored]
    public InGameUIBtlNoiseScore? _btlNoiseScoreRight { get; set; }

    [Stored]
    public InGameUINoiseScore3D? _noiseScorePrefab { get; set; }

    [Stored]
    public InGameUIAbilityCutinController? _abilityCutin { get; set; }

    /// <summary>
    /// Nothing keeps a kind to one entry, so showing or hiding a kind means walking the whole
    /// array.
    /// </summary>
    [Stored]
    public TutorialTransform[] _tutorial { get; set; } = [];

    /// <summary>A HUD object that the tutorial shows and hides as a kind.</summary>
    public sealed class TutorialTransform
    {
        /// <summary>
        /// An entry that sets no kind holds the enum's zero value, not an unset mark.
        /// </summary>
        public InGameTutorialDef.VisibleUI _ui { get; set; }

        public SceneObject? _object { get; set; }
    }
}
