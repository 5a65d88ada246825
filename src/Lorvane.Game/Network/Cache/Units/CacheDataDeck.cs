using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;

namespace Lorvane.Game.Network;

public interface ICacheDataDeck
{
    uint deckNo { get; }

    IReadOnlyList<CacheDataDeck.Membar> membarDataList { get; }

    CacheDataDeck.Membar mainMembar { get; }

    ICacheDataChara[] getCharaDataList();

    CacheDataDeck.Membar? getMembar(AppDef.PlayerType playerType);

    CacheDataDeck.Membar? getMembar(DockingPos dockingPos);
}

/// <summary>One deck: a member for each player type, in the order that the server listed them.</summary>
public sealed partial class CacheDataDeck : ICacheDataDeck
{
    private readonly List<KeyValuePair<AppDef.PlayerType, Membar>> _membarDic = [];

    /// <exception cref="ArgumentException">Two members share a player type.</exception>
    public CacheDataDeck(uint deckNo, IEnumerable<Membar> membarDataList)
    {
        this.deckNo = deckNo;
        foreach (var member in membarDataList)
        {
            if (_membarDic.Exists(entry => entry.Key == member.playerType))
                throw new ArgumentException($"Deck {deckNo} has two members of {member.playerType}.");
            _membarDic.Add(new(member.playerType, member));
        }
    }

    /// <summary>A deck under edit, for the screens that show one; the cache never stores it.</summary>
    public CacheDataDeck(Screens.Deck.DeckEditData deckEditData)
        : this(deckEditData.deckNo, deckEditData.membarDic.Select(entry => new Membar(entry.Value)))
    {
    }

    public uint deckNo { get; }

    public IReadOnlyList<Membar> membarDataList => [.. _membarDic.Select(entry => entry.Value)];

    /// <exception cref="InvalidOperationException">The deck has no first player.</exception>
    public Membar mainMembar => getMembar(AppDef.PlayerType.Player1) ?? throw new InvalidOperationException($"Deck {deckNo} has no main member.");

    public ICacheDataChara[] getCharaDataList() => [.. membarDataList.Where(member => member.isEquipChara).Select(member => member.equipChara).OfType<ICacheDataChara>()];

    public Membar? getMembar(AppDef.PlayerType playerType) => _membarDic.Find(entry => entry.Key == playerType).Value;

    public Membar? getMembar(DockingPos dockingPos) => getMembar(PlayerTypeExtension.toPlayerType(dockingPos));
}
