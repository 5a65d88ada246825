using Lorvane.Game.Presentation;
using Lorvane.Game.UI;
using ShowMode = Lorvane.Game.Screens.CharaSkillPaneliObtainDisplayer.eShowMode;

namespace Lorvane.Game.Screens;

/// <summary>What the cells just opened give, merged by kind, with the sound of a panel opening.</summary>
public sealed class CharaSkillPanelGetDialog : CommonDialogScreenBase
{
    private readonly InitData _initData;
    private readonly Action? _onEndtCallBack;
    private CharaSkillPanelGetDialogUIController? _uiController;

    public CharaSkillPanelGetDialog(InitData initData, Action? onEndtCallBack)
    {
        (_initData, _onEndtCallBack) = (initData, onEndtCallBack);
        addPrefabAddress("UISS/Home/Chara/SkillPanel/Prefabs/Pf_CmnPopup_Lay_CharaStatus_SkillCheck_After");
    }

    public CharaSkillPanelGetDialogUIController? uiController => _uiController.OrNull();

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxAbility, Assets.DBText.eBook.TxAbilityDescription];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<CharaSkillPanelGetDialogUIController>();
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        _uiController?.load();
    }

    public override bool loadWait(uint loadStep) => _uiController?.isLoadFinish() == false || base.loadWait(loadStep);

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        var gains = CharaSkillPaneliObtainDisplayer.obtainsOf(_initData._charaDataIndex, _initData._iconGetDataList.Select(icon => (icon.iconIndex, icon.iconLevel)));
        _uiController?.setup(_initData._charaDataIndex, gains);
    }

    public override void start()
    {
        base.start();
        SoundAcc.play(SoundData.SE_system_panel_release);
    }

    public override void release()
    {
        base.release();
        _uiController?.cleanup();
        _onEndtCallBack?.Invoke();
    }

    public sealed class InitData(long charaDataIndex, IReadOnlyCollection<GetIconData> iconGetDataList)
    {
        public long _charaDataIndex { get; } = charaDataIndex;

        public IReadOnlyCollection<GetIconData> _iconGetDataList { get; } = iconGetDataList;
    }

    public sealed record GetIconData(uint iconIndex, uint iconLevel);
}

public sealed class CharaSkillPanelGetDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public CharaInfoStatusSkillBoardTitleUISet? _skillBoardCategoryUISet { get; set; }

    [Stored]
    public CharaSkillPanel_SkillBoardUISet? _skillBoardUISet { get; set; }

    [Stored]
    public CharaSkillPanel_StatusBoardUISet? _statusBoardUISet { get; set; }

    public CharaSkillPaneliObtainDisplayer _charaSkillPaneliObtainDisplayer { get; } = new();

    public void setup(long charaDataIndex, IEnumerable<CharaSkillPanelData.IconData.Obtain> obtainList)
    {
        _charaSkillPaneliObtainDisplayer.setup(new CharaSkillPaneliObtainDisplayer.SetupData(
            charaDataIndex, _skillBoardUISet.OrNull(), _statusBoardUISet.OrNull(), _skillBoardCategoryUISet.OrNull()));
        _charaSkillPaneliObtainDisplayer.showObject(ShowMode.Grouping, CharaSkillPaneliObtainDisplayer.eCalcMode.NowStatus, obtainList);
    }

    public void load() => _charaSkillPaneliObtainDisplayer.load();

    public bool isLoadFinish() => _charaSkillPaneliObtainDisplayer.isLoadFinish();

    public void cleanup() => _charaSkillPaneliObtainDisplayer.cleanup();
}
