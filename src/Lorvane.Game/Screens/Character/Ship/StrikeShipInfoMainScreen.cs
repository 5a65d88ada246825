namespace Lorvane.Game.Screens;

/// <summary>A ship's main info: its status page, with its cube slots, beside the ship on its stand.</summary>
public sealed class StrikeShipInfoMainScreen : BaseStrikeShipInfoScreen<StrikeShipInfoMainScreenOpenData>
{
    private UnitMainInfoPage? _page;

    public StrikeShipInfoMainScreen(StrikeShipInfoMainScreenOpenData openData)
        : base(openData) => addPrefabAddress(UnitMainInfoPage.PrefabAddress);

    public CharaStatusMainInfoUIDisplayer? displayer => _page?.displayer;

    public CharaStatusMainInfoUIController? uiController => _page?.uiController;

    protected override bool isUseCommonNameRarity => false;

    protected override IEnumerable<DBText.eBook> subDBTextBooks => [DBText.eBook.TxTalunCube, DBText.eBook.TxAbility, DBText.eBook.TxAbilityDescription];

    public override void initialize()
    {
        base.initialize();
        _page = addMainInfoPage();
    }

    protected override void subStart()
    {
        _page?.setup(CharaStatusMainInfoUIDisplayer.eContentsType.StrikeShip, _initCharaParam.name, openData.dataIndex, onStatusMainInfoUI_ClickCallback);
        _page?.playIn();
    }

    /// <summary>A cube slot of the page leads to the hangar's cubes, to choose the cube that the slot carries.</summary>
    private void onStatusMainInfoUI_ClickCallback(CharaStatusMainInfoUIDisplayer.eButtonClickEvent clickEvent, uint slotIndex)
    {
        if (clickEvent != CharaStatusMainInfoUIDisplayer.eButtonClickEvent.CubeSlot)
        {
            FwDebugLog.PrintErrorFormat("Invalid Type {0}", clickEvent);
            return;
        }

        playSE_Decie();
        setFadeOut();
        changeScreen(new Deck.CharaListEquipSelectScreenOpenData(
            Deck.BaseCharaListScreenOpenData.eSelectTab.TalunCube, openData.dataIndex, (int)slotIndex, openData.charaTabParam, isSupport: false));
    }
}
