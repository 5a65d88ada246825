using Mode = Lorvane.Game.Screens.ReinforceResultDialog.eMode;

namespace Lorvane.Game.Screens;

/// <summary>What the chosen level or rarity would bring, before the player commits to it.</summary>
public sealed class ReinforcePreviewDialog : CommonDialogScreenBase<ReinforcePreviewDialogUIController>
{
    private readonly ReinforceResultDialog.OpenData _openData;

    public ReinforcePreviewDialog(ReinforceResultDialog.OpenData openData)
    {
        _openData = openData;
        addPrefabAddress("UISS/Home/Chara/LevelUp/Prefabs/Pf_CmnPopup_Lay_CharaLevelUp_Info");
    }

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxAbility, Assets.DBText.eBook.TxAbilityDescription];

    public override void initialize()
    {
        base.initialize();
        uiController?.setTitleText(ML.home.charaInfo.LV_RARITY_UP_PREVIEW_DIALOG_TILE);
    }

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        if (uiController is not { } controller)
            return;

        controller.setVisible(_openData.mode);
        foreach (var row in _openData.beforeAfterStatusDataList)
            controller.setBeforeAfterStatus(row.beforeAfterStatus, row.beforeValue, row.afterValue);
        bool hasSkills = _openData.beforeAfterSkillDataList is { Count: > 0 };
        if (hasSkills)
            controller.addBeforeAfterSkillRows(_openData.beforeAfterSkillDataList!);
        else
            controller.fitToStatusRows();
    }
}

public sealed class ReinforcePreviewDialogUIController : BaseReinforceDialogUIController
{
    /// <summary>The rows that a mode shows; a level up of a pilot has no preview.</summary>
    public void setVisible(Mode mode)
    {
        (bool rarity, bool level, bool cubeSlot, bool parameters)? rows = mode switch
        {
            Mode.Chara_LimitBreak => (true, false, false, true),
            Mode.StrikeShip_LimitBreak => (true, false, true, false),
            Mode.Cube_Levelup => (false, true, false, true),
            _ => null,
        };
        if (rows is not { } shown)
        {
            FwDebugLog.PrintWarningFormat("Not Support mode {0}", mode);
            return;
        }

        show(beforeAfterRarityUISet, shown.rarity);
        show(beforeAfterLvUISet, shown.level);
        show(beforeAfterCubeSlotUISet, shown.cubeSlot);
        show(beforeAfterParamHP_UISet, shown.parameters);
        show(beforeAfterParamShotAtk_UISet, shown.parameters);
        show(beforeAfterParamSkillAtk_UISet, shown.parameters);
    }

    private static void show(Component? row, bool visible) => row.OrNull()?.SceneObject.SetActive(visible);

    // The window's room around the rows: its header and a gap above them, a gap and the button row below.
    private const float RoomAbove = 124f;
    private const float RoomBelow = 184f;

    [Stored]
    public SceneObject? _skillPage { get; set; }

    /// <summary>
    /// With no skill that changes, the window fits the rows it shows: a ship's two rows stood at the top of a window made for
    /// the rows and a page of skills, over a bare half.
    /// </summary>
    public void fitToStatusRows()
    {
        if (dialogSet is not { m_windowRect: { } window } frame || shownStatusRows() is not ({ } rows, var height))
            return;

        _skillPage.OrNull()?.SetActive(false);
        var windowHeight = height + RoomAbove + RoomBelow;
        frame.setDialogSize((int)window.SizeDelta.X, (int)windowHeight);
        rows.SizeDelta = new Vector2(rows.SizeDelta.X, height);
        rows.AnchoredPosition = new Vector2(rows.AnchoredPosition.X, window.AnchoredPosition.Y + (windowHeight / 2) - RoomAbove - (height / 2));
    }
}
