/*
 * Asks for confirmation before cubes are sold and shows the cubes concerned as icons. On startup
 * the dialog passes the message, the attention text and then each cube to the wide template's
 * controller, which creates the icons under one shared root. The end callback is handed to the
 * base dialog, and nothing here changes what the player owns.
 */
namespace Lorvane.Game.Screens;

/// <summary>The confirmation before cubes are sold: a message and one icon for each cube that goes. The opener makes the sale.</summary>
public sealed class CubeSellDialog_MaterialDetail(
    string message, string attentionText, IReadOnlyCollection<CubeSellDialog_MaterialDetail.SellCubeData> sellCubeDataList,
    BaseUseItemDialog.UseItemDialogEndCallback? endCallback) : BaseUseItemDialog(endCallback)
{
    public const string TemplatePath = "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_Check_BeforeItemUse_L";

    private readonly string _message = message;
    private readonly string _attentionText = attentionText;
    private readonly IReadOnlyCollection<SellCubeData> _sellCubeDataList = sellCubeDataList;

    protected override ulong getDialogTitleMsgKey() => ML.home.charaInfo.SELL_CUBE_TITLE;

    protected override string loadUIControllerPrefabPath() => TemplatePath;

    /// <summary>
    /// Fetches the wide template's own controller, the type subStartup tests for; with another
    /// type, subStartup returns before it writes a text or an icon.
    /// </summary>
    protected override UseItemDialogUIController? getCommonUIController() => getUIController<CubeSellDialog_MaterialDetailUIController>();

    protected override void subStartup()
    {
        if (uiController is not CubeSellDialog_MaterialDetailUIController controller)
            return;

        controller.setInfoText(_message, _attentionText);
        foreach (var cube in _sellCubeDataList)
            controller.addInfo_SellCube(cube.objId, cube.dataIndex, cube.resId, cube.level, cube.rarity);
        // Set in both directions, so the text is hidden again when there are cubes, even if the
        // template was stored with it visible.
        controller.emptyText?.SetActive(_sellCubeDataList.Count == 0);
    }

    /// <summary>
    /// resId, level and rarity are all uint, so two of them swapped in a call still compile and
    /// give the icon wrong data.
    /// </summary>
    public sealed record SellCubeData(long dataIndex, ObjectIDValue objId, uint resId, uint level, uint rarity);
}

/// <summary>The wide confirmation's template: an area of icons for cubes sold or left behind, and a text for when there are none.</summary>
public sealed class CubeSellDialog_MaterialDetailUIController : UseItemDialogUIController
{
    [Stored]
    public Transform? _cubeMaterialDetailRoot { get; set; }

    [Stored]
    public SceneObject? _emptyText { get; set; }

    public Transform? cubeMaterialDetailRoot => _cubeMaterialDetailRoot.OrNull();

    public SceneObject? emptyText => _emptyText.OrNull();

    public override void addInfo_SellCube(ObjectIDValue objId, long dataIndex, uint resId, uint level, uint rarity) =>
        createIcon(IconCreater.IconCreateData.createCubeData(dataIndex, objId, resId, level, rarity, isOnClickCallback: false, isAutoDetailDialog: false));

    /// <summary>
    /// Rewards are placed under the same root as the cubes, as icons without a tap callback.
    /// </summary>
    public override void addInfo_Reward(ObjectIDValue objId, long dataIndex, uint num) =>
        createIcon(IconCreater.IconCreateData.createRewardIconOnlyData(dataIndex, objId, num, isOnClickCallback: false, isAutoDetailDialog: false, isNotStock: false));

    private void createIcon(IconCreater.IconCreateData data)
    {
        // Without a live root there is no parent to put the icon under, so none is created.
        if (cubeMaterialDetailRoot is { } root)
            FwUISSManager.IconCreater?.createIcon(data, root);
    }
}
