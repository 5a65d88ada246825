using Button = Lorvane.Game.Screens.CharaLvUpInfoUIController.eButton;
using LevelColor = Lorvane.Game.Screens.CharaLvUpInfoUIController.ePowerupLevelColor;
using UseItem = Lorvane.Game.Screens.UseItemDialog_MaterialDetail;

namespace Lorvane.Game.Screens;

/// <summary>
/// The level-up panel's logic: the experience chosen in the counter previews the level, the gold it costs and the gauges; the
/// level and gold parts are worked out again only when the previewed level changes. It sends nothing: a confirmed choice
/// goes to the screen's callback.
/// </summary>
public sealed partial class CharaLvUpInfoUIDisplayer : CharaGrowthInfoUIDisplayerBase<CharaLvUpInfoUIController, Button, CharaLvUpInfoUIDisplayer.SetupData>
{
    /// <summary>A held plus or minus steps by this share of the next level's experience.</summary>
    private const double PlusIntervalShare = 0.1;

    private readonly Dictionary<int, uint> _lvUpNeedGooldDic = [];
    private ObjectIDValue _expItemObjId = ObjectIDValue.InvalidID;
    private ExpValueObject _beforeExpObj;
    private ExpValueObject _dispExpObj;
    private uint _useExpItemNum;
    private uint _prevUseExpItemNum;
    private uint _useSubItemNum;
    private int _dispAfterLv;

    public CharaLvUpInfoUIDisplayer(CharaLvUpInfoUIController uiController, ICharaStatusGaugeUIController? statusGaugeUIController)
        : base(uiController, statusGaugeUIController) => _uiController.onButtonClick = onButtonClick;

    public delegate void OnExcuteLvUpCallback(uint useMainCostItemNum, uint afterLv, uint afterTotalExp);

    public enum eContentsType
    {
        Chara = 0,
        TalunCube = 1,
    }

    public ObjectIDValue _subUseItemObjId { get; } = ObjectIDValue.GoldId;

    public uint useSubItemNum => _useSubItemNum;

    public ExpValueObject dispExpObj => _dispExpObj;

    public void setup(SetupData setupData, bool isForceUpdate = false)
    {
        _setupData = setupData;
        if (setupData.contentsType == eContentsType.TalunCube)
            setup_TalunCube(isForceUpdate);
        else
            setup_Chara();
        reloadInfo();
        _uiController.setLevelupMaxVal(_dispExpObj.maxLevel);
        _statusGaugeUIController?.setGaugeMode(CharaParameterGaugeUISet.eMode.LvUp_LimitBreak);
    }

    /// <summary>Starts over from the unit as its cache holds it now, with nothing chosen.</summary>
    public override void reloadInfo()
    {
        _reloadFunc?.Invoke();
        _dispExpObj = _beforeExpObj;
        _useExpItemNum = _prevUseExpItemNum = 0;
        _dispAfterLv = 0;
        if (_uiController.itemPanelUISet is { } panel)
        {
            panel.resetUseNum(0);
            long toMax = Math.Max(0, _beforeExpObj.getMaxLvRemainExp());
            panel.setMaxClickNum((uint)Math.Min(toMax, stockOf(_expItemObjId)));
        }

        _isUpdateDisp = true;
    }

    protected override void readUseNum(uint useNum)
    {
        _useExpItemNum = useNum;
        if (_useExpItemNum == _prevUseExpItemNum)
            return;

        _dispExpObj = _beforeExpObj.addExp(_useExpItemNum, isOverFlow: false);
        _prevUseExpItemNum = _useExpItemNum;
        _isUpdateDisp = true;
    }

    protected override void updateDisp()
    {
        int nowLv = _beforeExpObj.lv, afterLv = _dispExpObj.lv;
        _uiController.setLevelInfo(afterLv, levelRate(_beforeExpObj, afterLv), _dispExpObj.getRemainExp(), levelRate(_dispExpObj, afterLv));
        var color = _dispExpObj.isLevelMax ? LevelColor.LvMax : afterLv != nowLv ? LevelColor.AddLv : LevelColor.Normal;
        if (afterLv == _dispAfterLv)
            return;

        if (_uiController.itemPanelUISet is { } panel)
        {
            panel.setStockNum(stockOf(_expItemObjId));
            panel.setPlusInterval(Math.Max(1, (uint)(_dispExpObj.nextLvExp * PlusIntervalShare)));
        }

        _useSubItemNum = goldBetween(nowLv, afterLv);
        _uiController.setLevelColor(color);
        uint gold = stockOf(_subUseItemObjId);
        _uiController.subCostItemBoardUISet?.setInfo(_subUseItemObjId, _useSubItemNum, gold);
        bool canLevelUp = afterLv != nowLv && gold >= _useSubItemNum;
        _uiController.setButtonEnable(Button.LevelUp, canLevelUp);
        _uiController.setButtonEnable(Button.Info, canLevelUp);
        previewGauges(afterLv);
        _dispAfterLv = afterLv;
    }

    /// <summary>How far a state has come through the level shown, which is full once the level is passed.</summary>
    private static float levelRate(ExpValueObject exp, int shownLv)
    {
        if (exp.lv > shownLv)
            return 1;
        if (exp.lv < shownLv || exp.nextLvExp <= 0 || exp.isLevelMax)
            return exp.isLevelMax ? 1 : 0;
        return Math.Clamp((float)exp.exp / exp.nextLvExp, 0, 1);
    }

    /// <summary>The gold of every level from the one after <paramref name="fromLv"/> up to <paramref name="toLv"/>.</summary>
    private uint goldBetween(int fromLv, int toLv) =>
        (uint)Math.Min(UnitLevels.GoldBetween(_lvUpNeedGooldDic.Select(level => ((long)level.Key, (long)level.Value)), fromLv, toLv), uint.MaxValue);

    protected override int informationPage => _setupData?.contentsType == eContentsType.TalunCube ? 4 : 0;

    protected override void handleClick(Button button)
    {
        if (button == Button.Reset)
        {
            SoundAcc.play(SoundData.SE_system_reset_number);
            reloadInfo();
        }
    }

    protected override void openConfirm()
    {
        uint items = _useExpItemNum, afterLv = (uint)_dispExpObj.lv, afterTotalExp = (uint)_dispExpObj.totalExp;
        var entries = new List<UseItem.UseItemData>
        {
            new(UseItem.eShowType.Simple, _expItemObjId, items),
            new(UseItem.eShowType.Simple, _subUseItemObjId, _useSubItemNum),
        };
        openDialog(new UseItem(message(ML.home.charaInfo.LEVELUP_CONFIRM), entries, result =>
        {
            if (result == BaseUseItemDialog.eResult.OK)
                _setupData?.onExcuteLvUpCallback?.Invoke(items, afterLv, afterTotalExp);
        }, UseItem.eMaterilaDetailType.ShowStockNum));
    }

    /// <summary>What one growth is set up with: the family, the unit and who hears a confirmed choice.</summary>
    public sealed record SetupData(eContentsType contentsType, long dataIndex, OnExcuteLvUpCallback? onExcuteLvUpCallback);
}
