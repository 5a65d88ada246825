using Lorvane.Game.Assets;

namespace Lorvane.Game.Screens;

/// <summary>A ship's main info: its status page, with its cube slots, beside the ship on its stand.</summary>
public sealed class StrikeShipInfoMainScreen : BaseStrikeShipInfoScreen<StrikeShipInfoMainScreenOpenData>
{
    private CharaStatusMainInfoUIController? _uiController;
    private CharaStatusMainInfoUIDisplayer? _mainInfoDisplayer;

    public StrikeShipInfoMainScreen(StrikeShipInfoMainScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Chara/MainStatus/Prefabs/Pf_CharaMainStatus_Lay");

    public CharaStatusMainInfoUIDisplayer? displayer => _mainInfoDisplayer;

    public CharaStatusMainInfoUIController? uiController => _uiController.OrNull();

    protected override bool isUseCommonNameRarity => false;

    protected override IEnumerable<DBText.eBook> subDBTextBooks => [DBText.eBook.TxTalunCube, DBText.eBook.TxAbility, DBText.eBook.TxAbilityDescription];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<CharaStatusMainInfoUIController>();
        if (_uiController != null)
            _mainInfoDisplayer = new CharaStatusMainInfoUIDisplayer(_uiController);
        baseInitialize(_uiController);
    }

    protected override void subStart()
    {
        _mainInfoDisplayer?.setup(new CharaStatusMainInfoUIDisplayer.SetupData(
            CharaStatusMainInfoUIDisplayer.eScreenMode.Screen, CharaStatusMainInfoUIDisplayer.eContentsType.StrikeShip, _initCharaParam.name,
            openData.dataIndex, isSupport: false, onButtonClick: onStatusMainInfoUI_ClickCallback));
        _uiController?.playAnim(CharaStatusMainInfoUIController.eAnim.In);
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

    protected override void subEnd() => _uiController?.playAnim(CharaStatusMainInfoUIController.eAnim.Out);

    public override bool endWait() => _uiController?.isPlayAnim() == true || base.endWait();

    public override void onClose()
    {
        base.onClose();
        _mainInfoDisplayer?.cleanup();
    }
}
