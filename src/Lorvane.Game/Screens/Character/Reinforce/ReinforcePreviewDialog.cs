using Lorvane.Game.UI;
using Mode = Lorvane.Game.Screens.ReinforceResultDialog.eMode;
using ML = Lorvane.Game.MessageLabels;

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
        if (_openData.beforeAfterSkillDataList is { } skills)
            controller.addBeforeAfterSkillRows(skills);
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
}
