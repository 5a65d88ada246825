/*
 * Lets a dialog fill its template without knowing the concrete controller class. BaseUseItemDialog
 * exposes its controller through this interface, and a dialog's subStartup calls it to set texts
 * and append rows, so call order is display order. The material, cube and reward calls work only
 * where the controller overrides them: the plain UseItemDialogUIController throws
 * NotSupportedException for them.
 */
namespace Lorvane.Game.Screens;

/// <summary>What a use-item dialog may put into its template. Each row goes under the last one.</summary>
public interface IUseItemDialogUIController
{
    void SetOKButtonText(string text);

    void setInfoText(string infoText, string attentionText);

    void addInfo_ItemStockNum(ObjectIDValue objId, string name, long num);

    void addInfo_DiffItemNumMax(ObjectIDValue objId, string name, long beforeNum, long beforeMax, long afterNum, long afterMax);

    void addInfo_DiffNumMax(string name, long beforeNum, long beforeMax, long afterNum, long afterMax);

    void addInfo_DiffItemNum(ObjectIDValue objId, string name, long beforeNum, long afterNum);

    void setItemMaterialDetailWindowVisible(bool visible);

    void addInfo_NeedMaterialItem(ObjectIDValue objId, uint stockNum, uint needNum);

    void addInfo_NeedMaterialItem(ObjectIDValue objId, uint needNum);

    void addInfo_NeedMaterialItem(ObjectIDValue objId);

    void addInfo_SellCube(ObjectIDValue objId, long dataIndex, uint resId, uint level, uint rarity);

    void addInfo_Reward(ObjectIDValue objId, long dataIndex, uint num);

    /// <summary>
    /// Null means that the template has no extra-button prefab or no root for rows, so nothing was
    /// added.
    /// </summary>
    SceneObject? addExtraButton(CommonActionButtonSet.eButtonCategory category, CommonActionButtonSet.eButtonInnerType innerType, ulong msgKey, Action onClick);

    SceneObject? addExtraButton_SetButtonWidth(
        CommonActionButtonSet.eButtonCategory category, CommonActionButtonSet.eButtonInnerType innerType, ulong msgKey, Action onClick, float width);

    void addPartition();

    void forceLayoutGroupUpdate();
}
