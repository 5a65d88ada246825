namespace Lorvane.Game.Screens.Room;

// The detail board of a held skill row. It shows one skill at a time and goes when the finger lets go, wherever that is.
public sealed partial class FormationStatusWindowUISet
{
    private UIControllerBase? _uiControllerInteractable;

    [Stored]
    public CharaInfoStatusSkillBoardUISet? _skillDetailInfoBoard { get; set; }

    public bool _isShowSkillDetailInfoBoard { get; private set; }

    public void showSkillDetailInfoBoard(ShowInfoMembar.SkillData skillData, RectTransform? position)
    {
        if (_skillDetailInfoBoard.OrNull() is not { } board)
            return;

        board.SceneObject.SetActive(true);
        if (position.IsAlive() && board.Transform.Parent is { } holder)
            holder.Position = position.Position;
        var description = AbilityUtility.createDescription(skillData.abilityId, skillData.asType, skillData.lv, skillData.abilitySubId);
        board.setInfo(skillData.name, skillData.asType, skillData.iconId, skillData.lv, skillData.maxLv, description);
        _isShowSkillDetailInfoBoard = true;
    }

    public void hideSkillDetailInfoBoard()
    {
        _skillDetailInfoBoard.OrNull()?.SceneObject.SetActive(false);
        _isShowSkillDetailInfoBoard = false;
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_isShowSkillDetailInfoBoard && TouchInputDef.isRelease(0))
            hideSkillDetailInfoBoard();
    }

    // A press while the screen takes input and no board is up; a second finger on another row waits for the first to let go.
    private void onSkillRowPressed(FormationSW_SkillUISet row)
    {
        if (row._showSkillData is not { } skill || _isShowSkillDetailInfoBoard || _uiControllerInteractable is { isInteractable: false })
            return;
        showSkillDetailInfoBoard(skill, row._detailInfoWindowPos);
    }
}
