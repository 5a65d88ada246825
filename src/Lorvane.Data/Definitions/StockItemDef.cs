namespace Lorvane.Data;

/// <summary>The categories within the object id of a stock item.</summary>
public static class StockItemDef
{
    public enum eItemType
    {
        UserSinglePoint = 1,
        Stamina,
        Exp,
        Reserv_1,
        Reserv_2,
        GachaTicket,
        QuestItem,
        Material,
        ExchangeItem,
        Piece,
        RandomBox,
    }

    public enum ePieceItemCategory
    {
        Character,
        StrikeShip,
    }
}
