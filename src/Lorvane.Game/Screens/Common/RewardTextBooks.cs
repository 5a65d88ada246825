namespace Lorvane.Game.Screens;

/// <summary>
/// The text books a screen loads to name what it lists of the player's things: a new kind of reward adds its book here, for every
/// screen that may show it.
/// </summary>
public static class RewardTextBooks
{
    /// <summary>An item, with its description, or a pilot, cube or ship.</summary>
    public static readonly DBText.eBook[] UnitsAndItems =
        [DBText.eBook.TxItem, DBText.eBook.TxItemDescription, DBText.eBook.TxChara, DBText.eBook.TxTalunCube, DBText.eBook.TxStrikeShip];

    /// <summary>Those, and a stamp, as gifts, exchanges and login bonuses may give.</summary>
    public static readonly DBText.eBook[] Rewards = [.. UnitsAndItems, DBText.eBook.TxStamp];
}
