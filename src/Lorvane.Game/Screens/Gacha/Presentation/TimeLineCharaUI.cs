using System.Globalization;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The panel over a pilot's arrival on the pad, in two stages that the presentation calls in turn: first the board of the pilot's own
/// words while its voice plays, then, once it strikes its pose, its rarity: an emblem and a name plate in the rarity's colour, the stars
/// landing one by one, and a mark if it is new. The presentation's tap and skip buttons lie on it.
/// </summary>
public sealed class TimeLineCharaUI : StatefulAnimUIBase<TimeLineCharaUI.State>
{
    /// <summary>The name plate's colour, by rarity.</summary>
    public static readonly Color32[] RARITY_COLOR = [new(255, 255, 255, 255), new(0, 255, 252, 255), new(255, 231, 74, 255)];

    /// <summary>The emblem behind the plate, faint, by rarity.</summary>
    public static readonly Color32[] RARITY_EMBLEM_COLOR = [new(255, 255, 255, 90), new(12, 90, 115, 90), new(125, 116, 55, 90)];

    public const string VOICE_FORMAT_LABEL = "VO_SC{0:D4}_047";
    public const string RARITY_SE_NAME = "SE_system_gacha_appear{0}";

    private uint _soundHandle = SoundAcc.INVALID_HANDLE;

    public TimeLineCharaUI() : base(State.End) { }

    public enum State
    {
        In = 0,
        MessageStay = 1,
        MessageEnd = 2,
        Stay = 3,
        End = 4,
    }

    public enum EventType
    {
        Message = 0,
        Rarity = 1,
        __Count__ = 2,
    }

    public enum ImageType
    {
        Board = 0,
        Emblem = 1,
    }

    public enum AnimId
    {
        In = 0,
    }

    /// <summary>The two stages' groups, by <see cref="EventType"/>.</summary>
    [Stored] public SceneObject?[] _eventObjects { get; set; } = [];

    /// <summary>The rarity stage's pictures, by <see cref="ImageType"/>.</summary>
    [Stored] public Image?[] _images { get; set; } = [];

    [Stored] public TimeLineCharaMessageUI? _messageUI { get; set; }

    [Stored] public TimeLineRarityStarBaseUI? _starBaseUI { get; set; }

    [Stored] public TimeLineRarityNewUI? _newUI { get; set; }

    [Stored] public FwTextUIBase? _nameText { get; set; }

    /// <summary>The rarity stage's own clips; its first brings the stage in.</summary>
    [Stored] public FwPlayableAnimator? _animator { get; set; }

    /// <summary>The rarity stage has landed, stars and all, and a tap may pass on: one tap cannot pass two units.</summary>
    public bool isInputReady => _stateCtrl.checkCurrentState(State.Stay)
        && _starBaseUI.OrNull()?.currentState is not (TimeLineRarityStarBaseUI.State.In or TimeLineRarityStarBaseUI.State.StarIn);

    public ObjectIDValue shownId { get; private set; }

    public string shownName => _nameText.OrNull()?.getText() ?? "";

    public bool isMessageEnd() => _stateCtrl.checkCurrentState(State.MessageEnd);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerState(State.MessageStay, stateMessageStay);
        _stateCtrl.registerIdle(State.MessageEnd, State.Stay, State.End);
    }

    // A part of a panel that was hidden wakes when the panel first shows, which may be after its start.
    protected override bool startsHidden => isState(State.End);

    /// <summary>One stage of the panel for a drawn pilot; any other stage hides both while the pilot is brought on.</summary>
    public void startIn(uint charaId, bool isDuplicate, EventType eventType)
    {
        setGameObjectActive(true);
        var (rarity, element) = rarityOf(charaId);
        shownId = ObjectIDValue.createCharaID(charaId);
        switch (eventType)
        {
            case EventType.Message:
                showOnly(EventType.Message);
                SoundAcc.playSoundRequest(string.Format(CultureInfo.InvariantCulture, RARITY_SE_NAME, Math.Min(rarity, 2u)), null);
                _messageUI.OrNull()?.startIn(rarity, messageOf(charaId));
                _stateCtrl.changeState(State.MessageStay);
                break;
            case EventType.Rarity:
                showOnly(EventType.Rarity);
                _starBaseUI.OrNull()?.startIn(rarity, element);
                tint(ImageType.Board, RARITY_COLOR, rarity);
                tint(ImageType.Emblem, RARITY_EMBLEM_COLOR, rarity);
                if (isDuplicate)
                    _newUI.OrNull()?.startOut();
                else
                    _newUI.OrNull()?.startIn();
                _nameText.OrNull()?.setText(GameTextUtility.getName(shownId));
                _animator.OrNull()?.play((int)AnimId.In, 0f);
                _stateCtrl.changeState(State.In);
                break;
            default:
                showOnly(EventType.__Count__);
                break;
        }
    }

    public void startOut() => _stateCtrl.hide();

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

    private void stateIn()
    {
        if (_animator.OrNull()?.isPlayingAnimation() != true)
            _stateCtrl.changeState(State.Stay);
    }

    private void stateMessageStay()
    {
        if (_messageUI.OrNull()?.isEnd() != false)
            _stateCtrl.changeState(State.MessageEnd);
    }

    private void showOnly(EventType shown)
    {
        for (int i = 0; i < _eventObjects.Length; i++)
            _eventObjects[i].OrNull()?.SetActive(i == (int)shown);
    }

    private void tint(ImageType type, Color32[] colors, uint rarity)
    {
        if (_images.slot((int)type) is { } image)
            image.Color = colors[Math.Min(rarity, (uint)colors.Length - 1)];
    }

    private static (uint rarity, uint element) rarityOf(uint charaId)
    {
        var chara = DataTableCharacter._Data?.getRecordFromIndexKey(charaId, true);
        return (chara?.rarity ?? ObjectIDValue.createCharaID(charaId).getInitRarity(), chara?.element ?? 0);
    }

    // A pilot speaks its own line; one without a line takes the welcome of a new pilot.
    private static string messageOf(uint charaId)
    {
        if (FwUISSManager.DBText?.TxGacha.AppearName.get(charaId) is { Length: > 0 } line)
            return line;
        return FwUISSManager.MessageManager?.getMessage(MessageLabels.home.gacha.APPEAR_PILOT_TEXT) ?? "";
    }
}
