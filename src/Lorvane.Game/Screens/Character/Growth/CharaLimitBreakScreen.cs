using Lorvane.Game.Assets;
using Lorvane.Game.MasterData;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Growth;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.UI;
using InfoTab = Lorvane.Game.Screens.BaseCharaInfoScreenOpenData.eTab;
using Mode = Lorvane.Game.Screens.CharaLimitBreakInfoUIDisplayer.eMode;
using ML = Lorvane.Game.MessageLabels;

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
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Select);
    private CharaLimitBreakInfoUIController? _uiController;
    private CharaLimitBreakInfoUIDisplayer? _limitBreakInfoUIDisplayer;
    private readonly GrowthRequestStep _requestStep = new();
    private ICacheDataChara? _beforeCache;
    private uint _afterRarity;
    private uint _afterConvSpCount;
    private int stillUnlockRarity = DataRecordCharacter.INVALID_STILL_PICTURE_RARITY;
    private bool isAvailableStill;
    private ObjectIDValue _stillObjId = ObjectIDValue.InvalidID;
    private string _voiceLable = "";

    public CharaLimitBreakScreen(CharaLimitBreakScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Chara/LevelUp/Prefabs/Pf_CharaLevelUp_Lay_LimitBreak");

    public enum eState
    {
        Select = 0,
        LimitBreak = 1,
        ConvertSkillPoint = 2,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public CharaLimitBreakInfoUIController? uiController => _uiController.OrNull();

    public CharaLimitBreakInfoUIDisplayer? displayer => _limitBreakInfoUIDisplayer;

    protected override IEnumerable<DBText.eBook> subDBTextBooks => [DBText.eBook.TxItem, DBText.eBook.TxItemDescription];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<CharaLimitBreakInfoUIController>();
        baseInitialize(_uiController);
        _stateCtrl.registerState(eState.Select, () => { });
        _stateCtrl.registerState(eState.LimitBreak, stateLimitBreak);
        _stateCtrl.registerState(eState.ConvertSkillPoint, stateConvertSkillPoint);
    }

    protected override void subStart()
    {
        if (_uiController == null)
            return;

        _limitBreakInfoUIDisplayer = new CharaLimitBreakInfoUIDisplayer(_uiController, commonStatusGaugeUIController);
        _limitBreakInfoUIDisplayer.setup(new CharaLimitBreakInfoUIDisplayer.SetupData(CharaLimitBreakInfoUIDisplayer.eContentsType.Chara, openData.dataIndex, onExcuteLvUpCallback));
        _limitBreakInfoUIDisplayer.playAnim(BaseCharaLvUpLimitBreakUIController.eAnim.In);
        _limitBreakInfoUIDisplayer.update(false);
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
        _limitBreakInfoUIDisplayer?.update(false);
    }

    protected override void subEnd() => _limitBreakInfoUIDisplayer?.playAnim(BaseCharaLvUpLimitBreakUIController.eAnim.Out);

    public override void onClose()
    {
        base.onClose();
        _limitBreakInfoUIDisplayer?.cleanup();
    }

    public void OpenReinforceResultDialog(ICacheDataChara? before, ICacheDataChara? after)
    {
        if (before != null && after != null)
            openDialog(new ReinforceResultDialog(ReinforceResultDialog.OpenData.createFromNetCache_Chara_LimitBreak(before, after)));
    }

    private void onExcuteLvUpCallback(Mode mode, uint value)
    {
        switch (mode)
        {
            case Mode.ConvertSkillPoint:
                _afterConvSpCount = value;
                holdInput(true);
                _stateCtrl.changeState(eState.ConvertSkillPoint, 0);
                break;
            case Mode.RarityUp:
                _afterRarity = value;
                holdInput(true);
                _stateCtrl.changeState(eState.LimitBreak, 0);
                break;
            default:
                FwDebugLog.PrintErrorFormat("Invalid Type {0}", mode);
                break;
        }
    }

    private void stateLimitBreak() => _requestStep.update(_stateCtrl, sendRarityUp, finishRarityUp);

    private CharaRarityUpRequest sendRarityUp()
    {
        findStill();
        _beforeCache = NetCacheCharaInfo.Instance.get(openData.dataIndex);
        return new CharaRarityUpRequest(new CharaRarityUpRequest.RequestData { _dataIndex = openData.dataIndex, _charaObjId = openData.objId, _afterRarity = _afterRarity });
    }

    private void finishRarityUp()
    {
        _limitBreakInfoUIDisplayer?.reloadInfo();
        updateHudRarity((int)_afterRarity);
        holdInput(false);
        showResult(NetCacheCharaInfo.Instance.get(openData.dataIndex));
        _stateCtrl.changeState(eState.Select);
    }

    /// <summary>Every rarity up that ends at the still's rarity or above unveils it first, when the still has been released.</summary>
    private void showResult(ICacheDataChara? after)
    {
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
        if (CharaStillPicture.findAvailableStill(record.still_object_id) is not { } still)
            return;

        isAvailableStill = true;
        _stillObjId = new ObjectIDValue(still.object_id);
        _voiceLable = still.charainfo_voiceLabel;
    }

    private void stateConvertSkillPoint() => _requestStep.update(_stateCtrl, sendConvertSkillPoint, finishConvertSkillPoint);

    private CharaPieceConvertSkillPoint sendConvertSkillPoint() => new(new CharaPieceConvertSkillPoint.RequestData
    {
        _dataIndex = openData.dataIndex,
        _charaObjId = openData.objId,
        _convertNum = _limitBreakInfoUIDisplayer?.getConvNum() ?? 0,
        _afterConvSkillPointCount = _afterConvSpCount,
    });

    private void finishConvertSkillPoint()
    {
        _limitBreakInfoUIDisplayer?.reloadInfo();
        holdInput(false);
        _stateCtrl.changeState(eState.Select);
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.charaInfo.SP_CONV_SUCCESS_TITLE, ML.home.charaInfo.SP_CONV_SUCCESS_TEXT, null));
    }
}
