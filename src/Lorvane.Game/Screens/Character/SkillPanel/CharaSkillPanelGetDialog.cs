/*
 * Shows the gains of the levels that were just opened. The caller passes the pilot and the opened
 * cells in InitData; loadEnd turns these into gains through CharaSkillPaneliObtainDisplayer and
 * gives them to the UI controller, which shows them in Grouping mode. start plays the opening
 * sound, and release cleans up the controller and then tells the caller.
 */
using ShowMode = Lorvane.Game.Screens.CharaSkillPaneliObtainDisplayer.eShowMode;

namespace Lorvane.Game.Screens;

/// <summary>What the cells just opened give, merged by kind, with the sound of a panel opening.</summary>
public sealed class CharaSkillPanelGetDialog : SkillPanelGainsDialogBase<CharaSkillPanelGetDialogUIController>
{
    private readonly InitData _initData;
    private readonly Action? _onEndtCallBack;

    public CharaSkillPanelGetDialog(InitData initData, Action? onEndtCallBack)
    {
        (_initData, _onEndtCallBack) = (initData, onEndtCallBack);
        addPrefabAddress("UISS/Home/Chara/SkillPanel/Prefabs/Pf_CmnPopup_Lay_CharaStatus_SkillCheck_After");
    }

    /// <summary>
    /// The ability names and descriptions are asked for here, ahead of loadEnd, which sets up the
    /// gains.
    /// </summary>
    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxAbility, Assets.DBText.eBook.TxAbilityDescription];

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        var gains = CharaSkillPaneliObtainDisplayer.obtainsOf(_initData._charaDataIndex, _initData._iconGetDataList.Select(icon => (icon.iconIndex, icon.iconLevel)));
        uiController?.setup(_initData._charaDataIndex, gains);
    }

    public override void start()
    {
        base.start();
        SoundAcc.play(SoundData.SE_system_panel_release);
    }

    public override void release()
    {
        base.release();
        uiController?.cleanup();
        // Runs last, after the controller's cleanup, so a callback that opens something else does
        // not meet this display still set up.
        _onEndtCallBack?.Invoke();
    }

    public sealed class InitData(long charaDataIndex, IReadOnlyCollection<GetIconData> iconGetDataList)
    {
        public long _charaDataIndex { get; } = charaDataIndex;

        public IReadOnlyCollection<GetIconData> _iconGetDataList { get; } = iconGetDataList;
    }

    /// <summary>
    /// One opened level, not a whole cell: a cell opened by two levels needs two entries.
    /// </summary>
    public sealed record GetIconData(uint iconIndex, uint iconLevel);
}

public sealed class CharaSkillPanelGetDialogUIController : SkillPanelGainsUIControllerBase
{
    public void setup(long charaDataIndex, IEnumerable<CharaSkillPanelData.IconData.Obtain> obtainList) => showGains(charaDataIndex, ShowMode.Grouping, obtainList);
}
