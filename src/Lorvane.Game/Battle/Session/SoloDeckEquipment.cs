namespace Lorvane.Game.Battle;

/// <summary>The equipment of a solo battle: the main deck's members at their docking positions, with the chosen support in its slot.</summary>
public static class SoloDeckEquipment
{
    /// <summary>
    /// Four entries by docking position. The support member takes the slot it was chosen for; every other slot flies the deck's
    /// member when that member can fight, and stays empty otherwise.
    /// </summary>
    public static MultiplayEquipData?[] build(ICacheDataDeck deck, CacheSelectSupport? support)
    {
        var entries = new MultiplayEquipData?[(int)InGameDef.DockingPos.__Count__];
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            if (support != null && support.setPosType == pos)
                entries[(int)pos] = fromSupport(support);
            else if (deck.getMembar(pos) is { isBattleAvailableMembar: true, isEquipStrikeShip: true } member)
                entries[(int)pos] = new MultiplayEquipData(member);
        }

        return entries;
    }

    /// <summary>The main deck of the deck cache, with the support chosen for it; none before the decks have arrived.</summary>
    public static MultiplayEquipData?[]? buildFromCache()
    {
        if (!NetCacheDeckInfo.checkInstance() || !NetCacheDeckInfo.Instance.IsSetup || !NetCachePlayerInfo.checkInstance())
            return null;
        if (NetCachePlayerInfo.Instance.get() == null || NetCacheDeckInfo.Instance.getMainDeck(isUseTempSelect: true) is not { } deck)
            return null;
        return build(deck, NetCacheDeckInfo.Instance.getCacheSelectSupportUser(deck.deckNo));
    }

    private static MultiplayEquipData? fromSupport(CacheSelectSupport support)
    {
        if (support.userData is not { supportMembar: { } membar } user || membar.cacheChara == null || membar.cacheShip == null)
            return null;
        return new MultiplayEquipData(membar, user.userId, user.nickName ?? "", user.lv);
    }
}
