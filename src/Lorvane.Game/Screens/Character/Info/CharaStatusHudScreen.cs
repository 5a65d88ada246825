/*
 * Runs the HUD over a unit's tabs, between the tab screens and the CharaStatusUIController that
 * draws it. initialize wires the controller's five actions to handlers here; a tab screen then
 * calls setInfo, which sets up the tabs, the still, the name and stars, the paging and the piece
 * trade for one unit. A press of another tab moves the mark first and then reports the tab to the
 * screen through onClickHudCallback. The chosen tab and the 2D or 3D mode live here and not in the
 * controller, and update polls swipes and keys for paging.
 */
using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;

namespace Lorvane.Game.Screens;

/// <summary>
/// The HUD that a unit's tab screens share: it survives a switch from tab to tab, since every tab reserves it again and fills it
/// with <see cref="setInfo"/>. Presses go to the screen in front, which decides what a tab opens.
/// </summary>
public sealed partial class CharaStatusHudScreen : GameHudScreenBase
{
    private CharaStatusUIController? _uiController;
    /// <summary>
    /// The tab last marked; onCommonTabClick compares presses with it, and setInfo hides the still
    /// and image buttons by it.
    /// </summary>
    private Tab _selectTab = Tab.Tab_1;

    public CharaStatusHudScreen() => addPrefabAddress("UISS/Home/Chara/CharaStatus/Prefabs/Pf_CharaStatus_Lay");

    /// <summary>The label of a tab slot, or none for a slot that the family does not show.</summary>
    public sealed class TabParam(ulong textMessageKey)
    {
        public ulong textMessageKey { get; } = textMessageKey;
    }

    /// <summary>
    /// Asked once for each slot by setupTabs; a null answer hides that slot.
    /// </summary>
    public delegate TabParam? GetTabParamDelegate(Tab tab);

    public enum eCharaRenderMode
    {
        mode3D = 0,
        mode2D = 1,
    }

    public Action<ObjectIDValue, string>? openStillScreenAction { get; set; }

    public Action<eCharaRenderMode>? changeCharaImageAction { get; set; }

    /// <summary>
    /// Changes only through setRenderMode, which keeps the button's animation and the 2D picture in
    /// step with it. setInfo leaves it alone, so the mode carries over from tab to tab.
    /// </summary>
    public eCharaRenderMode _charaRenderMode { get; private set; } = eCharaRenderMode.mode3D;

    public Tab selectTab => _selectTab;

    public CharaStatusUIController? uiController => _uiController.OrNull();

    public ICharaStatusGaugeUIController? gaugeUIController => _uiController.OrNull();

    public Image? Chara2DImage => _uiController.OrNull()?._chara2DImage.OrNull();

    public override void initialize()
    {
        _uiController = getUIController<CharaStatusUIController>();
        // Without a controller nothing is wired, and the other methods pass over their calls to
        // it.
        if (_uiController == null)
            return;

        _uiController.onTabClick = onCommonTabClick;
        _uiController.onArrowButtonClick = onArrowButtonClick;
        _uiController.onStillButtonClick = onStillButtonClick;
        _uiController.onChangeCharaImageButtonClick = onChangeCharaImageButtonClick;
        _uiController.onPieceConvertButtonClick = onPieceConvertButtonClick;
    }

    /// <summary>Fills the HUD for one unit, in the order that each step's checks expect.</summary>
    public void setInfo(
        long dataIndex, ObjectIDValue charaObjId, string charaName, int rarity, bool isUseNameRarity, bool isUseStatus, Tab initSelectTab,
        GetTabParamDelegate getTabParamFunc, IReadOnlyList<BaseAbstractCharaInfoScreenOpenData.CharaData> charaDatas,
        Action<BaseAbstractCharaInfoScreenOpenData.CharaData>? onArrowButtonClickEvent)
    {
        if (_uiController.OrNull() is not { } ui)
            return;

        setupTabs(ui, getTabParamFunc);
        // Must come before the still button is set, since it decides isStillAvailable for this
        // unit.
        findStill(charaObjId);
        ui.setVisibleStillButton(isStillAvailable && _selectTab != Tab.Tab_2);
        ui.setVisibleChangeImageButton(charaObjId.Type == ObjectIDValue.eType.Chara && _selectTab != Tab.Tab_2);
        switchSelectTab(initSelectTab);

        ui.setVisible(CharaStatusUIController.eVisibleGroup.NameRarity, isUseNameRarity);
        // A tab that shows its own name and stars passes false; the hidden texts then keep the
        // values of the last unit.
        if (isUseNameRarity)
        {
            ui.setCharaName(charaName);
            ui.setRarity(rarity);
        }

        ui.setVisible(CharaStatusUIController.eVisibleGroup.StatusParam, isUseStatus);
        setupPaging(ui, dataIndex, charaObjId, charaDatas, onArrowButtonClickEvent);
        setupPieceConvert(ui, dataIndex, charaObjId);
    }

    /// <summary>Marks the tab chosen and every other one free to press.</summary>
    public void switchSelectTab(Tab tab)
    {
        // This only moves the mark and does not call the screen, so BaseCharaInfoScreen.openTab
        // can use it to return the mark to its own tab without opening anything.
        _uiController.OrNull()?.switchSelectTab(tab, isNonSelectEnable: true);
        _selectTab = tab;
    }

    public void updateRarity(int rarity) => _uiController.OrNull()?.setRarity(rarity);

    public void setVisible(CharaStatusUIController.eVisibleGroup group, bool visible) => _uiController.OrNull()?.setVisible(group, visible);

    public override void update()
    {
        base.update();
        updatePagingSwipe();
        updatePagingKeys();
        releaseBriefHold();
    }

    public override void show() => _uiController.OrNull()?.SceneObject.SetActive(true);

    public override void hide() => _uiController.OrNull()?.SceneObject.SetActive(false);

    public override void playInAnimation()
    {
        // hide leaves the controller's object inactive, so it is switched on before the animation
        // starts.
        show();
        _uiController.OrNull()?.playAnim(CharaStatusUIController.eAnim.In);
    }

    public override void playOutAnimation() => _uiController.OrNull()?.playAnim(CharaStatusUIController.eAnim.Out);

    /// <summary>
    /// In and out ask the same animator, so both answer true while either animation plays, and
    /// false when there is no controller.
    /// </summary>
    public override bool isPlayingInAnimation() => _uiController.OrNull()?.isPlayAnim() ?? false;

    public override bool isPlayingOutAnimation() => _uiController.OrNull()?.isPlayAnim() ?? false;

    private void setupTabs(CharaStatusUIController ui, GetTabParamDelegate getTabParamFunc)
    {
        int shown = 0;
        // __Count__ is the end of the loop and not a slot of its own; a new tab must be numbered
        // below it.
        for (var tab = Tab.Tab_1; tab < Tab.__Count__; tab++)
        {
            var param = getTabParamFunc(tab);
            ui.setTabVisible(tab, param != null);
            if (param == null)
                continue;

            ui.setTabText(tab, FwUISSManager.MessageManager?.getMessage(param.textMessageKey) ?? "");
            shown++;
        }

        // Comes after the loop because the controller lines up only tabs that are already active.
        // Exactly two shown tabs take the Tab_2 width; any other count, such as three, takes the
        // Tab_4 width.
        ui.setTabBoardSizeChange(shown == 2 ? CharaStatusUIController.eTabNum.Tab_2 : CharaStatusUIController.eTabNum.Tab_4);
    }

    /// <summary>
    /// A tab press locks input for this frame and the next. The family's screen hears of it and opens the tab; a second press of
    /// the chosen tab does nothing more.
    /// </summary>
    private void onCommonTabClick(Tab tab)
    {
        holdInputBriefly();
        if (tab == _selectTab)
            return;

        // setInfo hides the image button while Tab_2 is chosen, so a 2D picture is put away here,
        // before the button that would do it is gone.
        if (tab == Tab.Tab_2 && _charaRenderMode == eCharaRenderMode.mode2D)
            setRenderMode(eCharaRenderMode.mode3D, CharaStatusUIController.eChangeCharaAnim.Anim3D);

        switchSelectTab(tab);
        // The slot travels as a number, so Tab_3 arrives as 2. It is sent last, so selectTab
        // already names the new tab when the screen reacts.
        onClickHudCallback((long)tab, 0, 0, false);
    }

    private void onChangeCharaImageButtonClick()
    {
        playSE_Decie();
        var next = _charaRenderMode == eCharaRenderMode.mode3D ? eCharaRenderMode.mode2D : eCharaRenderMode.mode3D;
        setRenderMode(next, next == eCharaRenderMode.mode2D ? CharaStatusUIController.eChangeCharaAnim.Anim2D : CharaStatusUIController.eChangeCharaAnim.Anim3D);
        // Called after the mode is set, so a listener that reads _charaRenderMode sees the new
        // one.
        changeCharaImageAction?.Invoke(next);
    }

    private void setRenderMode(eCharaRenderMode mode, CharaStatusUIController.eChangeCharaAnim anim)
    {
        _charaRenderMode = mode;
        _uiController.OrNull()?.playChangeCharaButtonAnim(anim);
        Chara2DImage?.SceneObject.SetActive(mode == eCharaRenderMode.mode2D);
    }
}
