using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.TitleHome;
using PlaceType = Lorvane.Data.DataRecordEventGachaCharaSetAction.eBoxGachaPlaceType;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The pilot beside the box, drawn by weight from the box's group each visit: a model on a small set of its own, or a picture.
/// It greets the player, answers a tap and cheers a prize, each time with a line and a move.
/// </summary>
public sealed partial class BoxGachaCharaSet : FwScriptBase
{
    public const uint NoCharacter = 0xFFFFFFFF;
    public const uint NoVoice = 0xFFFFFFFF;
    private const float CrossFadeTime = 0.2f;

    public static readonly string[] RESOUCE_DATA_NAME =
    [
        "model/chara/shootingchar/sc{0:D4}_abpack",
        "Pf_SC{0:D4}",
        "uiicon/chara_2d_full/sto/sto_icon_2d_full_sc{0:D4}",
        "Anim_SC{0:D4}{1}",
    ];

    public static readonly string[] ANIM_NAME_LIST =
    [
        "HomeWait", "FormationWait_in", "BattleWait",
        "HomeCommon00_in", "HomeCommon00", "HomeCommon00_out", "HomeCommon01_in", "HomeCommon01", "HomeCommon01_out",
        "HomeCommon02_in", "HomeCommon02", "HomeCommon02_out", "HomeCommon03_in", "HomeCommon03", "HomeCommon03_out",
        "HomeCommon04_in", "HomeCommon04", "HomeCommon04_out", "HomeCommon05_in", "HomeCommon05", "HomeCommon05_out",
        "HomeAction00", "Blink", "HomeAction00", "HomeAction00", "HomeAction00", "FormationWait",
        "HomeAction01", "HomeAction02", "HomeAction03", "HomeAction04", "HomeAction05", "HomeAction06", "HomeAction07", "HomeAction08",
    ];

    /// <summary>The clips that open a reaction in three parts: in, a loop held while the line lasts, out.</summary>
    public static readonly int[] REACTION_ANIM_LIST = [3, 6, 9, 12, 15, 18];

    // It faces the set's camera, a little turned towards the box.
    private static readonly Vector3 ModelPosition = new(0, -10, 0);
    private static readonly Vector3 ModelRotation = new(0, 160, 0);
    private const float ModelScale = 34;

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private readonly List<DataRecordEventGachaCharaSetAction> _actionList = [];
    private bool _isUI = true;
    private uint _resId;
    private FwAnimModelBase? _viewModel;
    private bool _isSoundEnd = true;
    private int _animId = -1;
    private uint _playVoiceId = NoVoice;
    private FwAssetRequestPack? _assetRequestPack;

    public enum ResouceType
    {
        Character = 0,
        CharacterMainAsset = 1,
        CharacterUI = 2,
        CharacterAnime = 3,
    }

    public enum State
    {
        Stay = 0,
        NormalAnimWait = 1,
        ReactionAnimWait = 2,
        End = 3,
    }

    public enum eButton
    {
        Navi = 0,
    }

    [Stored] public SceneObject? _charaUIObject { get; set; }

    /// <summary>The set on which the model stands, filmed by its own camera.</summary>
    [Stored] public SceneObject? _charaModelObject { get; set; }

    [Stored] public UIStageViewer? _viewer { get; set; }

    [Stored] public Image? _charaUIImage { get; set; }

    [Stored] public FwPlayableAnimator? _animator { get; set; }

    [Stored] public CustomButton? _charaButton { get; set; }

    public Action? onButtonClickCallback { get; set; }

    public State currentState => _stateCtrl.getCurrentState();

    public uint resId => _resId;

    public FwAnimModelBase? model => _viewModel.OrNull();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerIdle(State.Stay);
        _stateCtrl.registerState(State.NormalAnimWait, stateNormalAnimWait);
        _stateCtrl.registerState(State.ReactionAnimWait, stateReactionAnimWait);
        _stateCtrl.registerIdle(State.End);
        onButtonClickCallback = onButtonClick;
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!_stateCtrl.checkCurrentState(State.End))
            _stateCtrl.update();
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        if (_viewModel.IsAlive())
            _viewModel.SceneObject.DestroyNow();
        _viewModel = null;
        _viewer.OrNull()?.release();
        _assetRequestPack?.destroyRequest();
    }

    /// <summary>Picks who stands by the box and starts loading them.</summary>
    public void load(uint boxGachaId)
    {
        var tables = DB.Tables!;
        var gacha = tables.DataRecordEventGachaTable.FindByevent_gacha_id(boxGachaId);
        var set = tables.DataRecordEventGachaCharaSetTable.FindByevent_gacha_chara_set_id(gacha.chara_set_id);
        uint characterId = GetChracterId(set.group_id);

        // A group that names nobody leaves the box without a navigator rather than looking up a pilot that is not there.
        if (characterId == NoCharacter || !tables.DataRecordCharacterTable.TryFindBycharacter_id(characterId, out var chara))
            return;

        _resId = chara!.res_id;
        _actionList.Clear();
        _actionList.AddRange(tables.DataRecordEventGachaCharaSetActionTable.All.Where(row => row.character_id == set.character_id && row.anim_no >= 0));
        _isUI = set.is_ui;
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, RESOUCE_DATA_NAME[(int)(_isUI ? ResouceType.CharacterUI : ResouceType.Character)], _resId);
        _assetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(path, false, false));
    }

    /// <summary>Whether the navigator is ready; the first time it is, it is set up.</summary>
    public bool isLoadEnd()
    {
        if (_assetRequestPack is not { } pack)
            return true;
        if (!pack.isDone())
            return false;
        if (_stateCtrl.checkCurrentState(State.End))
            charaSetup(pack);
        return true;
    }

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    /// <summary>A weighted pick among the group's pilots; nobody for a group without rows or weight.</summary>
    public static uint GetChracterId(uint groupId) => GetChracterId(DB.Tables!.DataRecordEventGachaCharaSetGroupTable.All.Where(row => row.group_id == groupId), ViewRandom.random);

    public static uint GetChracterId(IEnumerable<DataRecordEventGachaCharaSetGroup> rows, Func<int, int> random)
    {
        var candidates = rows.ToList();
        long total = candidates.Sum(row => (long)row.weight);
        if (total == 0)
            return NoCharacter;
        long pick = random((int)Math.Min(total, int.MaxValue));
        foreach (var row in candidates)
        {
            if (pick < row.weight)
                return row.character_id;
            pick -= row.weight;
        }

        return NoCharacter;
    }

    public void Play(PlaceType placeType)
    {
        var candidates = _actionList.Where(row => row.getPlaceType() == placeType).ToList();
        if (candidates.Count == 0 || _stateCtrl.checkCurrentState(State.End))
            return;

        var action = candidates.Count == 1 ? candidates[0] : candidates[ViewRandom.random(candidates.Count)];
        if (IsPlaying())
            Stop();
        var label = FwSoundDef.convCharaVoiceLabel(_resId, action.voice_no);
        _playVoiceId = HomeManager.Instance?.playCharaVoiceRequest(label, onVoiceEnd) ?? SoundAcc.playSoundRequest(label, onVoiceEnd);
        _isSoundEnd = false;
        if (_viewModel.OrNull() is not { } model)
        {
            _animator.OrNull()?.play(0);
            _stateCtrl.changeState(State.NormalAnimWait);
            return;
        }

        _animId = action.anim_no;
        model.playAnimation(_animId);
        _stateCtrl.changeState(REACTION_ANIM_LIST.Contains(_animId) ? State.ReactionAnimWait : State.NormalAnimWait);
    }

    public bool IsPlaying() =>
        _playVoiceId != NoVoice || (_viewModel.OrNull() is { } model && _animId >= 0 && model.isPlayingAnimation());

    public void Stop()
    {
        if (_playVoiceId != NoVoice)
            HomeManager.Instance?.stopCharaVoiceRequest(_playVoiceId);
        Reset();
        if (_animId >= 0)
            _viewModel.OrNull()?.stopAnimation();
    }

    public void Reset()
    {
        _playVoiceId = NoVoice;
        _isSoundEnd = true;
    }

    public void showModel()
    {
        if (!_isUI && _viewModel.OrNull() is { } model)
            model.SceneObject.SetActive(true);
        setupCameraCullingMask(true);
    }

    public void hideModel()
    {
        if (!_isUI && _viewModel.OrNull() is { } model)
            model.SceneObject.SetActive(false);
        setupCameraCullingMask(false);
    }

    /// <summary>
    /// The navigator's set has a camera of its own, so the main camera keeps its layers; what shows or hides is the set's picture,
    /// which must not stand over the draw's presentation.
    /// </summary>
    public void setupCameraCullingMask(bool isBoxGachaCamera)
    {
        if (_viewer.OrNull()?._modelImage.OrNull() is { } picture && !_isUI)
            picture.SceneObject.SetActive(isBoxGachaCamera);
    }

    private void onButtonClick()
    {
        if (_isSoundEnd && _animId < 0)
            Play(PlaceType.Tap);
    }

    private void onVoiceEnd()
    {
        _playVoiceId = NoVoice;
        _isSoundEnd = true;
    }
}
