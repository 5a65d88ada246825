using Obtain = Lorvane.Game.Screens.CharaSkillPanelData.IconData.Obtain;
using ShowMode = Lorvane.Game.Screens.CharaSkillPaneliObtainDisplayer.eShowMode;

namespace Lorvane.Game.Screens;

/// <summary>
/// A dialog that lists what a pilot's skill-panel cells give, on the boards of its controller: it loads the boards' resources
/// with its own load step and waits for them before it shows.
/// </summary>
public abstract class SkillPanelGainsDialogBase<TController> : CommonDialogScreenBase<TController>
    where TController : SkillPanelGainsUIControllerBase
{
    public override void load(uint loadStep)
    {
        base.load(loadStep);
        uiController?.load();
    }

    public override bool loadWait(uint loadStep) => uiController?.isLoadFinish() == false || base.loadWait(loadStep);
}

/// <summary>
/// The controller of a skill-panel gains dialog: the templates of the skill, status and category boards, and the displayer that
/// lays what the cells give out on copies of them.
/// </summary>
public abstract class SkillPanelGainsUIControllerBase : CommonDialogUIControllerBase
{
    [Stored]
    public CharaInfoStatusSkillBoardTitleUISet? _skillBoardCategoryUISet { get; set; }

    [Stored]
    public CharaSkillPanel_SkillBoardUISet? _skillBoardUISet { get; set; }

    [Stored]
    public CharaSkillPanel_StatusBoardUISet? _statusBoardUISet { get; set; }

    public CharaSkillPaneliObtainDisplayer _charaSkillPaneliObtainDisplayer { get; } = new();

    public void load() => _charaSkillPaneliObtainDisplayer.load();

    public bool isLoadFinish() => _charaSkillPaneliObtainDisplayer.isLoadFinish();

    public void cleanup() => _charaSkillPaneliObtainDisplayer.cleanup();

    /// <summary>Sets the boards up for the pilot and shows the gains, merged as <paramref name="mode"/> says.</summary>
    protected void showGains(long charaDataIndex, ShowMode mode, IEnumerable<Obtain> obtainList)
    {
        _charaSkillPaneliObtainDisplayer.setup(new CharaSkillPaneliObtainDisplayer.SetupData(
            charaDataIndex, _skillBoardUISet.OrNull(), _statusBoardUISet.OrNull(), _skillBoardCategoryUISet.OrNull()));
        _charaSkillPaneliObtainDisplayer.showObject(mode, CharaSkillPaneliObtainDisplayer.eCalcMode.NowStatus, obtainList);
    }
}
