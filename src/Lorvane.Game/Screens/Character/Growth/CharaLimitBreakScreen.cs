/*
 * Connects the limit-break panel of one pilot to the server requests. subStart builds the panel
 * and hands it onExcuteLvUpCallback; a confirmed choice stores its value and begins a state of
 * _tab, for which the constructor registered a send method and a finish method. sendRarityUp also
 * notes the pilot's cached state and looks for its still, because the result that finishRarityUp
 * shows needs both. A conversion ends in a plain message instead.
 */
using Lorvane.Game.Network.Growth;
using Lorvane.Game.Screens.Deck;
using Mode = Lorvane.Game.Screens.CharaLimitBreakInfoUIDisplayer.eMode;

namespace Lorvane.Game.Screens;

public sealed class CharaLimitBreakScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam)
    : BaseCharaInfoScreenOpenData(dataIndex, objId, charaTabParam, InfoTab.LimitBreak)
{
    public override GameScreenBase createScreen() => new CharaLimitBreakScreen(this);
}

/// <summary>
/// A pilot's limit-break tab: a rarity up with pieces and gold, or at the highest rarity a conversion of surplus pieces into skill
/// points. A rarity up that reaches the rarity at which the pilot's still opens unveils the still before the result shows.
/// </summary>
public sealed class CharaLimitBreakScreen : BaseCharaInfoScreen<CharaLimitBreakScreenOpenData>
{
    private readonly GrowthTab<eState, CharaLimitBreakInfoUIDisplayer> _tab;
    private CharaLimitBreakInfoUIController? _uiController;
    /// <summary>
    /// The pilot as cached before the rarity up is sent; the result dialog sets it against the
    /// cache entry read afterwards.
    /// </summary>
    private ICacheDataChara? _beforeCache;
    /// <summary>
    /// This and the count below hold the confirmed value between the callback and the building of
    /// the request.
    /// </summary>
    private uint _afterRarity;
    private uint _afterConvSpCount;
    private int stillUnlockRarity = DataRecordCharacter.INVALID_STILL_PICTURE_RARITY;
    /// <summary>
    /// Stays false until findStill finds an available still, and while it is false
    /// stillUnlockRarity is not compared.
    /// </summary>
    private bool isAvailableStill;
    private ObjectIDValue _stillObjId = ObjectIDValue.InvalidID;
    private string _voiceLable = "";

    public CharaLimitBreakScreen(CharaLimitBreakScreenOpenData openData)
        : base(openData)
    {
        addPrefabAddress("UISS/Home/Chara/LevelUp/Prefabs/Pf_CharaLevelUp_Lay_LimitBreak");
        _tab = addGrowthTab<eState, CharaLimitBreakInfoUIDisplayer>(eState.Select, isEndWaitingOut: false);
        _tab.registerRequest(eState.LimitBreak, sendRarityUp, finishRarityUp);
        _tab.registerRequest(eState.ConvertSkillPoint, sendConvertSkillPoint, finishConvertSkillPoint);
    }

    public enum eState
    {
        Select = 0,
        LimitBreak = 1,
        ConvertSkillPoint = 2,
    }

    public eState currentState => _tab.currentState;

    public CharaLimitBreakInfoUIController? uiController => _uiController.OrNull();

    public CharaLimitBreakInfoUIDisplayer? displayer => _tab.panel;

    protected override IEnumerable<DBText.eBook> subDBTextBooks => [DBText.eBook.TxItem, DBText.eBook.TxItemDescription];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<CharaLimitBreakInfoUIController>();
        baseInitialize(_uiController);
    }

    protected override void subStart()
    {
        if (_uiController != null)
            _tab.start(CharaLimitBreakInfoUIDisplayer.create(_uiController, commonStatusGaugeUIController, new(CharaLimitBreakInfoUIDisplayer.eContentsType.Chara, openData.dataIndex, onExcuteLvUpCallback)));
    }

    public void OpenReinforceResultDialog(ICacheDataChara? before, ICacheDataChara? after)
    {
        // Opens nothing when either side is missing, for example when the pilot was not in the
        // cache.
        if (before != null && after != null)
            openDialog(new ReinforceResultDialog(ReinforceResultDialog.OpenData.createFromNetCache_Chara_LimitBreak(before, after)));
    }

    private void onExcuteLvUpCallback(Mode mode, uint value)
    {
        switch (mode)
        {
            case Mode.ConvertSkillPoint:
                // Stored before begin, because sendConvertSkillPoint reads it when it builds the
                // request; the same order holds for the rarity below.
                _afterConvSpCount = value;
                _tab.begin(eState.ConvertSkillPoint);
                break;
            case Mode.RarityUp:
                _afterRarity = value;
                _tab.begin(eState.LimitBreak);
                break;
            default:
                FwDebugLog.PrintErrorFormat("Invalid Type {0}", mode);
                break;
        }
    }

    private CharaRarityUpRequest sendRarityUp()
    {
        findStill();
        _beforeCache = NetCacheCharaInfo.Instance.get(openData.dataIndex);
        return new CharaRarityUpRequest(new CharaRarityUpRequest.RequestData { _dataIndex = openData.dataIndex, _charaObjId = openData.objId, _afterRarity = _afterRarity });
    }

    private void finishRarityUp()
    {
        // The HUD takes the rarity that was asked for, while the result is drawn from the pilot's
        // cache entry.
        updateHudRarity((int)_afterRarity);
        showResult(NetCacheCharaInfo.Instance.get(openData.dataIndex));
    }

    /// <summary>Every rarity up that ends at the still's rarity or above unveils it first, when the still has been released.</summary>
    private void showResult(ICacheDataChara? after)
    {
        // With an unlock rarity of 5, going from 4 to 5 and from 5 to 6 both open the still. The
        // still screen receives OpenReinforceResultDialog along with both cache entries, so the
        // result can follow it.
        if (after != null && isAvailableStill && after.rarity >= stillUnlockRarity)
        {
            openScreen(new CharaStillScreenOpenData(_stillObjId, _voiceLable, _beforeCache, after, OpenReinforceResultDialog));
            return;
        }

        OpenReinforceResultDialog(_beforeCache, after);
    }

    private void findStill()
    {
        if (DataTableCharacter._Data?.getRecordFromIndexKey(openData.objId.CharaId, false) is not { } record)
            return;

        stillUnlockRarity = record.still_unlock_rarity;
        // Leaves isAvailableStill untouched, so a pilot without an available still goes straight
        // to the result dialog.
        if (CharaStillPicture.findAvailableStill(record.still_object_id) is not { } still)
            return;

        isAvailableStill = true;
        _stillObjId = new ObjectIDValue(still.object_id);
        _voiceLable = still.charainfo_voiceLabel;
    }

    /// <summary>
    /// Sends the step and the total together: 3 conversions on top of 2 already recorded go out as
    /// _convertNum 3 and _afterConvSkillPointCount 5. Without a panel the step is 0.
    /// </summary>
    private CharaPieceConvertSkillPoint sendConvertSkillPoint() => new(new CharaPieceConvertSkillPoint.RequestData
    {
        _dataIndex = openData.dataIndex,
        _charaObjId = openData.objId,
        _convertNum = _tab.panel?.getConvNum() ?? 0,
        _afterConvSkillPointCount = _afterConvSpCount,
    });

    private void finishConvertSkillPoint() =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.charaInfo.SP_CONV_SUCCESS_TITLE, ML.home.charaInfo.SP_CONV_SUCCESS_TEXT, null));
}
