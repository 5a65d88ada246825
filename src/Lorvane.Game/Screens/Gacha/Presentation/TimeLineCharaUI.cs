using Lorvane.Game.MasterData;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// A drawn unit's entrance: its picture sweeps in over the light of its rarity, with its name, stars and a word of its own, and waits
/// for a tap. The skip button leaves the rest of the entrances out.
/// </summary>
public sealed class TimeLineCharaUI : FwAnimUIBase
{
    public const string VOICE_NAME = "VO_SC{0:D4}_047";
    public const string RARITY_SE_NAME = "SE_system_gacha_appear{0}";

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private SceneObject? _icon;

    public enum State
    {
        In = 0,
        Stay = 1,
        End = 2,
    }

    public enum AnimId
    {
        In = 0,
    }

    [Stored] public Transform? _iconRoot { get; set; }

    [Stored] public FwTextUIBase? _nameText { get; set; }

    [Stored] public FwTextUIBase? _kindText { get; set; }

    [Stored] public RarityStarGroupUISet? _stars { get; set; }

    [Stored] public SceneObject? _newMark { get; set; }

    /// <summary>The light behind the unit, one for each rarity.</summary>
    [Stored] public SceneObject?[] _rarityGlows { get; set; } = [];

    public bool isInputReady => _stateCtrl.checkCurrentState(State.Stay);

    public ObjectIDValue shownId { get; private set; }

    public string shownName => _nameText.OrNull()?.getText() ?? "";

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, stateIn);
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

    public void startIn(GachaResultUI.GachaResultParam result, bool isDirect)
    {
        shownId = result._resultId;
        uint rarity = result._resultId.getInitRarity();
        if (_icon.IsAlive())
            _icon.DestroyNow();
        _icon = makePicture(result._resultId, out uint resId);
        _nameText.OrNull()?.setText(GameTextUtility.getName(result._resultId));
        _kindText.OrNull()?.setText(FwUISSManager.MessageManager?.getMessage(result._resultId.isChara()
            ? MessageLabels.home.gacha.APPEAR_PILOT_TEXT : MessageLabels.home.gacha.APPEAR_SHIP_TEXT) ?? "");
        _stars.OrNull()?.setup(rarity);
        _newMark.OrNull()?.SetActive(result._isNew && !isDirect);
        for (int i = 0; i < _rarityGlows.Length; i++)
            _rarityGlows[i].OrNull()?.SetActive(i == rarity);

        SceneObject.SetActive(true);
        playAnimation((int)AnimId.In);
        SoundAcc.playSoundRequest(string.Format(System.Globalization.CultureInfo.InvariantCulture, RARITY_SE_NAME, Math.Min(rarity, 2)), null);
        if (result._resultId.isChara())
            SoundAcc.playSoundRequest(string.Format(System.Globalization.CultureInfo.InvariantCulture, VOICE_NAME, resId), null);
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        SceneObject.SetActive(false);
        _stateCtrl.changeState(State.End);
    }

    private SceneObject? makePicture(ObjectIDValue id, out uint resId)
    {
        resId = 0;
        if (_iconRoot == null || FwUISSManager.IconCreater is not { } icons)
            return null;
        if (id.isChara() && DataTableCharacter._Data?.getRecordFromIndexKey(id.CharaId, true) is { } chara)
        {
            resId = chara.res_id;
            return icons.createIcon(IconCreater.IconCreateData.createLargeCharaData(0, id, chara.res_id, 1, id.getInitRarity(), 0, false, false), _iconRoot)?.SceneObject;
        }

        if (id.isStrikeShip() && DataTableStrikeship._Data?.getRecordFromIndexKey(id.StrikeShipId, true) is { } ship)
        {
            resId = ship.res_id;
            return icons.createIcon(IconCreater.IconCreateData.createLargeStrikeShipData(0, id, ship.res_id, id.getInitRarity(), 0, false, false), _iconRoot)?.SceneObject;
        }

        return null;
    }

    // Taps wait for the entrance to land, so that one tap cannot pass two units.
    private void stateIn()
    {
        if (!isPlayingAnimation())
            _stateCtrl.changeState(State.Stay);
    }
}
