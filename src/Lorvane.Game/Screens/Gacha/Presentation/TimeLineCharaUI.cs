using System.Globalization;
using Lorvane.Game.MasterData;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The panel over an arrival on the pad: first only its word of welcome while the unit comes on, then, once it strikes its pose, its
/// name, stars and a mark if it is new, and it waits for a tap. The skip button leaves the rest of the arrivals out.
/// </summary>
public sealed class TimeLineCharaUI : FwAnimUIBase
{
    public const string VOICE_FORMAT_LABEL = "VO_SC{0:D4}_047";
    public const string RARITY_SE_NAME = "SE_system_gacha_appear{0}";

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private uint _soundHandle = SoundAcc.INVALID_HANDLE;

    public enum State
    {
        In = 0,
        MessageStay = 1,
        Stay = 2,
        End = 3,
    }

    public enum AnimId
    {
        In = 0,
    }

    [Stored] public SceneObject? _revealRoot { get; set; }

    [Stored] public FwTextUIBase? _nameText { get; set; }

    [Stored] public FwTextUIBase? _kindText { get; set; }

    [Stored] public RarityStarGroupUISet? _stars { get; set; }

    [Stored] public SceneObject? _newMark { get; set; }

    /// <summary>The name plate's edge, one for each rarity.</summary>
    [Stored] public SceneObject?[] _rarityEdges { get; set; } = [];

    public bool isInputReady => _stateCtrl.checkCurrentState(State.Stay);

    public ObjectIDValue shownId { get; private set; }

    public string shownName => _nameText.OrNull()?.getText() ?? "";

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerState(State.MessageStay, () => { });
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    /// <summary>The unit comes on: its welcome alone, its rarity's chime and its own voice.</summary>
    public void startCaption(GachaResultUI.GachaResultParam result)
    {
        shownId = result._resultId;
        uint rarity = Math.Min(result._resultId.getInitRarity(), 2);
        _kindText.OrNull()?.setText(FwUISSManager.MessageManager?.getMessage(result._resultId.isChara()
            ? MessageLabels.home.gacha.APPEAR_PILOT_TEXT : MessageLabels.home.gacha.APPEAR_SHIP_TEXT) ?? "");
        _revealRoot.OrNull()?.SetActive(false);
        SceneObject.SetActive(true);
        SoundAcc.playSoundRequest(string.Format(CultureInfo.InvariantCulture, RARITY_SE_NAME, rarity), null);
        if (result._resultId.isChara())
            playVoice(result._resultId.CharaId);
        _stateCtrl.changeState(State.MessageStay);
    }

    /// <summary>The unit has struck its pose: its name, stars and new mark come in.</summary>
    public void startIn(GachaResultUI.GachaResultParam result, bool isDirect)
    {
        shownId = result._resultId;
        uint rarity = result._resultId.getInitRarity();
        _nameText.OrNull()?.setText(GameTextUtility.getName(result._resultId));
        _stars.OrNull()?.setup(rarity);
        _newMark.OrNull()?.SetActive(result._isNew && !isDirect);
        for (int i = 0; i < _rarityEdges.Length; i++)
            _rarityEdges[i].OrNull()?.SetActive(i == Math.Min(rarity, (uint)_rarityEdges.Length - 1));

        SceneObject.SetActive(true);
        _revealRoot.OrNull()?.SetActive(true);
        playAnimation((int)AnimId.In);
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        SceneObject.SetActive(false);
        _stateCtrl.changeState(State.End);
    }

    public void playVoice(uint charaId)
    {
        stopVoice();
        if (DataTableCharacter._Data?.getRecordFromIndexKey(charaId, true) is { } chara)
            _soundHandle = SoundAcc.playSoundRequest(string.Format(CultureInfo.InvariantCulture, VOICE_FORMAT_LABEL, chara.res_id), null);
    }

    public void stopVoice()
    {
        if (_soundHandle != SoundAcc.INVALID_HANDLE)
            SoundAcc.stopPlaySoundRequest(_soundHandle);
        _soundHandle = SoundAcc.INVALID_HANDLE;
    }

    // Taps wait for the panel to land, so that one tap cannot pass two units.
    private void stateIn()
    {
        if (!isPlayingAnimation())
            _stateCtrl.changeState(State.Stay);
    }
}
