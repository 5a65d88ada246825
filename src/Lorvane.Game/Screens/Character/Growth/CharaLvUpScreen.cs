using Lorvane.Game.Assets;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Growth;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.UI;
using InfoTab = Lorvane.Game.Screens.BaseCharaInfoScreenOpenData.eTab;

namespace Lorvane.Game.Screens;

public sealed class CharaLvUpScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam)
    : BaseCharaInfoScreenOpenData(dataIndex, objId, charaTabParam, InfoTab.Levelup)
{
    public override GameScreenBase createScreen() => new CharaLvUpScreen(this);
}

/// <summary>
/// A pilot's level-up tab: the panel previews what training data would do, and a confirmed choice is sent to the server, after
/// which the panel starts again from the new level and the result shows before and after. Input waits meanwhile.
/// </summary>
public sealed class CharaLvUpScreen : BaseCharaInfoScreen<CharaLvUpScreenOpenData>
{
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Select);
    private readonly LevelUpTab<ICacheDataChara> _tab;
    private CharaLvUpInfoUIController? _uiController;

    public CharaLvUpScreen(CharaLvUpScreenOpenData openData)
        : base(openData)
    {
        addPrefabAddress("UISS/Home/Chara/LevelUp/Prefabs/Pf_CharaLevelUp_Lay_LvUp");
        _tab = new LevelUpTab<ICacheDataChara>(
            () => NetCacheCharaInfo.Instance.get(openData.dataIndex),
            choice => new CharaLevelUpRequest(new CharaLevelUpRequest.RequestData
            {
                _dataIndex = openData.dataIndex,
                _charaObjId = openData.objId,
                _useItemNum = choice.UseItemNum,
                _afterLv = choice.AfterLv,
                _afterTotalExp = choice.AfterTotalExp,
            }),
            ReinforceResultDialog.OpenData.createFromNetCache_Chara_Levelup);
    }

    public enum eState
    {
        Select = 0,
        Levelup = 1,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public CharaLvUpInfoUIController? uiController => _uiController.OrNull();

    public CharaLvUpInfoUIDisplayer? displayer => _tab.displayer;

    protected override IEnumerable<DBText.eBook> subDBTextBooks => [DBText.eBook.TxItem];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<CharaLvUpInfoUIController>();
        baseInitialize(_uiController);
        _stateCtrl.registerState(eState.Select, () => { });
        _stateCtrl.registerState(eState.Levelup, stateLevelup);
    }

    protected override void subStart()
    {
        if (_uiController != null)
            _tab.start(_uiController, commonStatusGaugeUIController, new(CharaLvUpInfoUIDisplayer.eContentsType.Chara, openData.dataIndex, onExcuteLvUpCallback));
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
        _tab.update();
    }

    protected override void subEnd() => _tab.playOut();

    public override bool endWait() => _tab.isPlayingAnim || base.endWait();

    public override void onClose()
    {
        base.onClose();
        _tab.cleanup();
    }

    private void onExcuteLvUpCallback(uint useMainCostItemNum, uint afterLv, uint afterTotalExp)
    {
        _tab.choose(useMainCostItemNum, afterLv, afterTotalExp);
        holdInput(true);
        _stateCtrl.changeState(eState.Levelup, 0);
    }

    /// <summary>Sends the choice, waits for the server, and shows what it did; a refusal leaves the screen waiting on the error's dialog.</summary>
    private void stateLevelup() => _tab.step(_stateCtrl, finishLevelup);

    private void finishLevelup()
    {
        holdInput(false);
        _stateCtrl.changeState(eState.Select);
        if (_tab.resultDialog() is { } result)
            openDialog(result);
    }
}
