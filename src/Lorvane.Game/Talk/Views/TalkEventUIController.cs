/*
 * Drives the talk display through four states: Load and SpriteLoad have step functions, while Stay
 * and End are idle. Data for each kind of view sits in arrays indexed by ResourceType: the
 * template, its anchor, the number wanted and the number loaded. Callers follow progress through
 * isLoad, isStay and getLoadResourceCount, and show or hide the display with startIn and startOut.
 * EventPlay and EventEnd messages arrive over the bus and flip _isTalkEventEnd. Both asset
 * requests are released when the object is destroyed.
 */
namespace Lorvane.Game.Talk;

/// <summary>
/// The root of the talk display. While scenes load it collects the pictures and effects their rows name, makes the views, loads
/// the pictures in one batch and the effects in another and hands them out; before a scene plays it gives each of the scene's
/// characters a window. It shows the display when a scene starts and hides it when the scene ends.
/// </summary>
public sealed partial class TalkEventUIController() : StatefulUIBase<TalkEventUIController.State>(State.End),
    IFwMessage2Listener<TalkEventCtrlMessage.EventPlay>, IFwMessage2Listener<TalkEventCtrlMessage.EventEnd>
{
    public const string PTC_PATH = "uiparticle/talk/prefab/pf_uiptc_talk_{0}";

    /// <summary>
    /// Entries stand in the order of SpriteType, as do those of SPRITE_KEYWARD, so a new sprite
    /// kind needs an entry in both. The first pattern takes two arguments, the others one.
    /// </summary>
    public static readonly string[] SPRITE_PATH =
    [
        "uiicon/talk_chara_2d/sto/sto_talk_chara_2d_icon_{0}_{1}",
        "uiicon/talk_chara_2d_s/sto/sto_talk_chara_2d_s_icon_{0}_normal",
        "uiicon/bg/talk/sto/sto_icon_bg_talk_{0}",
        "uiicon/talk_item/sto/sto_talk_item_2d_icon_{0}",
    ];

    public static readonly string[] SPRITE_KEYWARD = ["Talk_Chara_2D_Icon_", "Talk_Chara_2D_S_Icon_", "Icon_BG_Talk_", "Talk_Item_2D_Icon_"];

    private FwAssetRequestPack? _assetRequestPack;
    private readonly Dictionary<int, string> _loadAssetDict = [];
    private FwAssetRequestPack? _ptcAssetRequestPack;
    private readonly List<string> _loadPtcAssetList = [];
    private readonly List<string> _loadedPtcAssetList = [];
    private readonly Dictionary<string, Sprite?> _charaSpriteDict = [];
    private readonly Dictionary<string, Sprite?> _charaSmallSpriteDict = [];
    private readonly Dictionary<string, Sprite?> _bgSpriteDict = [];
    private readonly Dictionary<string, Sprite?> _itemSpriteDict = [];
    /// <summary>
    /// One entry for each ResourceType, in order. Character and Particle start at 0 because their
    /// numbers are not fixed here; setLoadCount can change an entry.
    /// </summary>
    private readonly int[] _loadResourceCount = [0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0];
    private readonly int[] _loadedResourceCount = new int[(int)ResourceType.__Count__];
    private readonly List<TalkEventCharacterWindowUI> _characterUIs = [];
    private TalkEventWindowUI? _windowUI;
    private TalkEventBGUI? _bgUI;
    private TalkEventBlackUI? _blackUI;
    private TalkEventNarrationUI? _narrationUI;
    private TalkEventLogUI? _logUI;
    private TalkEventTitleCallUI? _titleCallUI;
    private TalkEventTitleCallCurtainUI? _titleCallCurtainUI;
    private TalkEventEffUI? _effUI;
    private readonly Dictionary<string, SceneObject?> _uiPtcDict = [];
    private bool _isTalkEventEnd;

    public enum State
    {
        Load = 0,
        SpriteLoad = 1,
        Stay = 2,
        End = 3,
    }

    /// <summary>
    /// The values are array indexes, so order matters. __Count__ sizes _prefabs, _posObjects and
    /// _loadedResourceCount, but _loadResourceCount is written out by hand and must gain an entry
    /// with each new member.
    /// </summary>
    public enum ResourceType
    {
        Character = 0,
        Window = 1,
        BackGround = 2,
        Black = 3,
        BattleWindow = 4,
        Narration = 5,
        Log = 6,
        TitleCall = 7,
        TitleCallCurtain = 8,
        Eff = 9,
        Particle = 10,
        __Count__ = 11,
    }

    public enum SpriteType
    {
        Chara = 0,
        Chara_S = 1,
        BG = 2,
        Item = 3,
        __Count__ = 4,
    }

    [Stored] public SceneObject?[] _prefabs { get; set; } = new SceneObject?[(int)ResourceType.__Count__];

    [Stored] public Transform?[] _posObjects { get; set; } = new Transform?[(int)ResourceType.__Count__];

    [Stored] public TalkEventMenuButtonControllerUI? _menuButtonCtrlUI { get; set; }

    [Stored] public TalkEventParticleUI? _ptcUI { get; set; }

    public TalkEventWindowUI? WindowUI => _windowUI;

    public TalkEventLogUI? logUI => _logUI;

    /// <summary>
    /// True in the Load state alone; during SpriteLoad both this and isStay are false.
    /// </summary>
    public bool isLoad() => _stateCtrl.checkCurrentState(State.Load);

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isFadeInOut() => _effUI?.isFadeInOut() ?? false;

    public int getupLoadCount(ResourceType type) => _loadResourceCount[(int)type];

    public void setLoadCount(ResourceType type, int count) => _loadResourceCount[(int)type] = count;

    /// <summary>
    /// What is still to be loaded, never below zero: 3 wanted with 2 loaded gives 1, and lowering
    /// the wanted count to 1 then gives 0, not -1.
    /// </summary>
    public int getLoadResourceCount(ResourceType type) => Math.Max(0, _loadResourceCount[(int)type] - _loadedResourceCount[(int)type]);

    /// <summary>
    /// The window clears its id just before it sends PlayVoice and tests it straight after, so an
    /// id has to arrive during that send for the line to count as voiced.
    /// </summary>
    public void SetSoundIdWindowUI(uint soundId) => _windowUI?.SetSoundId(soundId);

    public void startIn() => _stateCtrl.show(State.Stay);

    public void startOut() => _stateCtrl.hide();

    public void receiveMessage(TalkEventCtrlMessage.EventPlay message) => _isTalkEventEnd = false;

    public void receiveMessage(TalkEventCtrlMessage.EventEnd message) => _isTalkEventEnd = true;

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Load, stateLoad);
        _stateCtrl.registerState(State.SpriteLoad, stateSpriteLoad);
        _stateCtrl.registerIdle(State.Stay, State.End);
        attachMessage2Listener();
    }

    /// <summary>
    /// A display without a menu button controller has nothing more to wait for, hence the fallback
    /// to true.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && (_menuButtonCtrlUI.OrNull()?.isScriptReady() ?? true);

    protected override void processInitialize()
    {
        base.processInitialize();
        setScriptKind(FwScriptDef.ScriptKind.TalkEvent);
    }

    protected override void processOnDestroy()
    {
        // Either request is null if loading never got as far as making it.
        _assetRequestPack?.destroyRequest();
        _ptcAssetRequestPack?.destroyRequest();
        base.processOnDestroy();
    }
}
