namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// Asks before a cube that another ship wears goes to the chosen ship: it shows the ship that would lose the cube and the one
/// that would get it, and answers yes only by its Yes button.
/// </summary>
public sealed class EquipCubeChangeConfirmDialog : CommonResultDialogBase<EquipCubeChangeConfirmDialogUIController, bool>
{
    private readonly ICacheDataStrikeShip beforeShip;
    private readonly ICacheDataStrikeShip afterShip;

    public EquipCubeChangeConfirmDialog(ICacheDataStrikeShip beforeShip, ICacheDataStrikeShip afterShip, Action<bool>? onFinishCallback)
        : base(ok: true, cancel: false, onFinishCallback)
    {
        this.beforeShip = beforeShip;
        this.afterShip = afterShip;
        addPrefabAddress("UISS/Home/Formation/Prefabs/Pf_CmnPopup_Lay_FormationChange_CautionShipOff");
    }

    public bool isCallBackResultOK => result;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxStrikeShip];

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        uiController?.setupShips(beforeShip, afterShip);
    }
}

/// <summary>The cube move question's template: the two ships, each by its name and icon.</summary>
public sealed class EquipCubeChangeConfirmDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public FwTextUIBase? before_ShipNameUIText { get; set; }

    [Stored]
    public Transform? before_ShipIconRoot { get; set; }

    [Stored]
    public FwTextUIBase? after_ShipNameUIText { get; set; }

    [Stored]
    public Transform? after_ShipIconRoot { get; set; }

    public void setupShips(ICacheDataStrikeShip beforeShip, ICacheDataStrikeShip afterShip)
    {
        setupShip(beforeShip, before_ShipNameUIText, before_ShipIconRoot);
        setupShip(afterShip, after_ShipNameUIText, after_ShipIconRoot);
    }

    private static void setupShip(ICacheDataStrikeShip ship, FwTextUIBase? nameText, Transform? iconRoot)
    {
        nameText.OrNull()?.setText(FwUISSManager.DBTextManagerOrNull?.DBText?.TxStrikeShip.FullName.get(ship.commonMaster.objId.StrikeShipId) ?? "");
        if (iconRoot.IsAlive())
            FwUISSManager.IconCreater?.createIcon(IconCreater.IconCreateData.createFormationStrikeShipData(ship, isOnClickCallback: false, isAutoDetailDialog: false), iconRoot);
    }
}
