namespace Lorvane.Game.Screens.Deck;

/// <summary>A member panel of the deck pages: the position's badge and name, and the marks for picking, for a disabled place and for a borrowed member.</summary>
public sealed class DeckMembarPanelUISet : BaseDeckMembarPanelUISet
{
    private static readonly Dictionary<AppDef.PlayerType, float> BadgeAngles = new()
    {
        [AppDef.PlayerType.Player1] = 0,
        [AppDef.PlayerType.Player2] = 180,
        [AppDef.PlayerType.Player3] = 270,
        [AppDef.PlayerType.Player4] = 90,
    };

    public enum eVisible
    {
        DisableMask = 0,
        PanelSelectArea = 1,
        PanelSelectEff = 2,
        ApplySupport = 3,
    }

    [Stored]
    public FwTextUIBase? posNameText { get; set; }

    [Stored]
    public Dictionary<AppDef.PlayerType, Color> posNameTextColorDic { get; set; } = [];

    [Stored]
    public Transform? posIconRotTrans { get; set; }

    [Stored]
    public Image? posImageBg { get; set; }

    [Stored]
    public Dictionary<AppDef.PlayerType, Sprite?> membarPosIconBgDic { get; set; } = [];

    [Stored]
    public Dictionary<eVisible, SceneObject?> visibleObjDic { get; set; } = [];

    [Stored]
    public CustomButton? panelButton { get; set; }

    public void setupInfo(AppDef.PlayerType playerType)
    {
        if (posIconRotTrans.IsAlive() && BadgeAngles.TryGetValue(playerType, out var angle))
            posIconRotTrans.LocalEuler = new Vector3(0, 0, angle);
        posNameText.OrNull()?.setText(GameTextUtility.getPlayerPosName(playerType));
        setPositionLook(playerType);
    }

    /// <summary>The single panel of the support deck: no badge, the support position's name, the main position's look.</summary>
    public void setupInfoMySupport()
    {
        posIconRotTrans.OrNull()?.SceneObject.SetActive(false);
        posNameText.OrNull()?.setText(FwUISSManager.MessageManager?.getMessage(ML.commonGame.common.POS_SUPPORT) ?? "");
        setPositionLook(AppDef.PlayerType.Player1);
    }

    public void setEnable(bool isEnable) => setVisible(eVisible.DisableMask, !isEnable);

    public void setPanelSelectMode(bool isEnable)
    {
        setVisible(eVisible.PanelSelectArea, isEnable);
        setVisible(eVisible.PanelSelectEff, isEnable);
    }

    public bool isEnable => !(visibleObjDic.GetValueOrDefault(eVisible.DisableMask).OrNull()?.IsActive ?? false);

    /// <summary>
    /// A member of a deck: a borrowed member shows the lender's pilot, ship and cubes over the position's own, with the lent
    /// figures; else the position's own units and its totals.
    /// </summary>
    public void setMembarData(AppDef.PlayerType playerType, DeckEditData.IReadOnlyMembarData membar, bool isIconClick,
        bool isDetailDialogDisableEquipInfo, bool isGotoCharaInfoButtonDisable)
    {
        if (membar.isValidSupportDeckMembar && membar.supporterInfo?.supportMembar is { } lent)
        {
            setVisible(eVisible.ApplySupport, true);
            createMembarIcons((uint)playerType, lent, isSetSupport: false, isIconClick, isAutoDetailDialog: false, isGotoCharaInfoButtonDisable);
            setParameterValue(NetCacheCommonDataInfo.Instance.calcMembarParameter(lent));
            return;
        }

        setVisible(eVisible.ApplySupport, false);
        createMembarIcons(playerType, membar, isIconClick, isDetailDialogDisableEquipInfo, isGotoCharaInfoButtonDisable);
        setParameterValue(new CacheDataDeck.Membar(membar).parameter);
    }

    public void membarClear() => membarIconClear();

    private void setPositionLook(AppDef.PlayerType playerType)
    {
        if (membarPosIconBgDic.TryGetValue(playerType, out var sprite) && posImageBg.IsAlive())
            posImageBg.Sprite = sprite;
        if (posNameTextColorDic.TryGetValue(playerType, out var color))
            posNameText.OrNull()?.setTextColor(color);
    }

    private void setVisible(eVisible type, bool isVisible) => visibleObjDic.GetValueOrDefault(type).OrNull()?.SetActive(isVisible);
}
