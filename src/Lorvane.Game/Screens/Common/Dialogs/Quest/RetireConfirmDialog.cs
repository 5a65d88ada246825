/*
 * Fills a confirmation with what a retreat would lose, borrowing the prefab and controller of the
 * cube material dialog. Each constructor supplies one kind of content and leaves the other
 * collection empty, so subStartup can run the reward rows and the cube icons one after the other
 * without asking which was used.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens;

/// <summary>Asks whether to retreat, showing what is given up: the rewards so far, or the cubes that the base has collected.</summary>
public sealed class RetireConfirmDialog : BaseUseItemDialog
{
    private readonly IReadOnlyCollection<RewardData> _rewardDataList = [];
    private readonly IReadOnlyCollection<InGameDropId> _dropIdList = [];
    private readonly BattleCubeStatusIconUI? _iconBase;

    public RetireConfirmDialog(IReadOnlyCollection<RewardData> rewardDataList, UseItemDialogEndCallback? endCallback)
        : base(endCallback) => _rewardDataList = rewardDataList;

    public RetireConfirmDialog(IReadOnlyCollection<InGameDropId> dropIdList, BattleCubeStatusIconUI? iconBase, UseItemDialogEndCallback? endCallback)
        : base(endCallback)
    {
        _dropIdList = dropIdList;
        _iconBase = iconBase;
    }

    protected override ulong getDialogTitleMsgKey() => ML.ingame.battleContinue.RETIRE_CONFIRM_DIALOG_TITLE;

    /// <summary>
    /// This path and the controller type in getCommonUIController belong together: if they stop
    /// matching, the type check in subStartup fails and no content is written.
    /// </summary>
    protected override string loadUIControllerPrefabPath() => CubeSellDialog_MaterialDetail.TemplatePath;

    protected override UseItemDialogUIController? getCommonUIController() => getUIController<CubeSellDialog_MaterialDetailUIController>();

    protected override void subStartup()
    {
        if (uiController is not CubeSellDialog_MaterialDetailUIController controller)
            return;

        controller.setInfoText(text(ML.ingame.battleContinue.RETIRE_CONFIRM_DIALOG_CONTENTS_1), text(ML.ingame.battleContinue.RETIRE_CONFIRM_DIALOG_CONTENTS_2));
        foreach (var reward in _rewardDataList)
            controller.addInfo_Reward(reward.objId, reward.dataIndex, reward.num);

        int cubes = placeCubes(controller);
        // The text for "nothing" depends on the cubes actually placed, so drops that could not be
        // shown for lack of a template or root count as none.
        controller.emptyText?.SetActive(_rewardDataList.Count == 0 && cubes == 0);
    }

    private int placeCubes(CubeSellDialog_MaterialDetailUIController controller)
    {
        if (_dropIdList.Count == 0 || _iconBase.OrNull() is not { } template || controller.cubeMaterialDetailRoot is not { } root)
            return 0;

        // The template serves only as a source for copies and is hidden so that it does not appear
        // beside them; each copy is switched on once its image is set.
        template.SceneObject.SetActive(false);
        int placed = 0;
        foreach (var dropId in _dropIdList)
        {
            var copy = template.Clone(root);
            copy.setImage(dropId);
            copy.SceneObject.SetActive(true);
            placed++;
        }

        return placed;
    }

    private static string text(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";

    public sealed record RewardData(ObjectIDValue objId, long dataIndex, uint num);
}
