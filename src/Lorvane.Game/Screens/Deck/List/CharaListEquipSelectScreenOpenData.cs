namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// What the equipment list fills: a cube slot of an owned ship, written to the server at once, or a position's pilot, ship
/// or cube slot in the deck under edit, written into its working copy.
/// </summary>
public sealed class CharaListEquipSelectScreenOpenData : BaseCharaListScreenOpenData
{
    /// <summary>A cube slot of an owned ship.</summary>
    public CharaListEquipSelectScreenOpenData(eSelectTab initSelectTab, long callCharaDataIndex, int slotIndex, CharaTabParam charaTabParam, bool isSupport)
        : base(initSelectTab, charaTabParam, isPermissionCubeSell: false)
    {
        mode = isSupport ? eMode.SupportDeckEdit : eMode.DirectCubeSet;
        this.callCharaDataIndex = callCharaDataIndex;
        cubeSlotIndex = slotIndex;
    }

    /// <summary>A position's pilot or ship in the deck under edit.</summary>
    public CharaListEquipSelectScreenOpenData(eSelectTab initSelectTab, AppDef.PlayerType callPlayerType, CharaTabParam charaTabParam, bool isEnableMotifCheck)
        : base(initSelectTab, charaTabParam, isPermissionCubeSell: false)
    {
        mode = eMode.DeckEdit;
        this.callPlayerType = callPlayerType;
        this.isEnableMotifCheck = isEnableMotifCheck;
    }

    /// <summary>A cube slot of a position in the deck under edit.</summary>
    public CharaListEquipSelectScreenOpenData(eSelectTab initSelectTab, AppDef.PlayerType callPlayerType, int slotIndex, CharaTabParam charaTabParam)
        : base(initSelectTab, charaTabParam, isPermissionCubeSell: false)
    {
        mode = eMode.DeckEdit;
        this.callPlayerType = callPlayerType;
        cubeSlotIndex = slotIndex;
    }

    public enum eMode
    {
        DirectCubeSet = 0,
        DeckEdit = 1,
        SupportDeckEdit = 2,
    }

    public eMode mode { get; }

    public long callCharaDataIndex { get; } = DeckEditData.Empty;

    public AppDef.PlayerType callPlayerType { get; } = AppDef.PlayerType.__Invalid__;

    public int cubeSlotIndex { get; }

    public bool isEnableMotifCheck { get; }

    /// <summary>The pilot of the position whose ship is chosen, whose motif ships come first.</summary>
    public ObjectIDValue equipCharacterId { get; set; } = ObjectIDValue.InvalidID;

    /// <summary>Opened from a room: the unit screens' jump stays off.</summary>
    public bool isBattleMode { get; set; }

    public override GameScreenBase createScreen() => new CharaListEquipSelectScreen(this);
}
