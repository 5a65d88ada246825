/*
 * Writes the cache singletons out as lines of text, one for each entry. Entries are sorted by id
 * or number within each cache, because the dictionaries' own order may differ between two equal
 * states. FormationRequestTests takes one snapshot after merged responses and another after a new
 * login, and expects equal strings. Only the fields printed here are compared, so a new cached
 * field stays unchecked until it is added to a line.
 */
using System.Globalization;
using Lorvane.Game.Network;

namespace Lorvane.Game.Tests.Network;

/// <summary>The caches of the player's server state as text, to compare a merged state with a fresh login's.</summary>
public static class CacheSnapshot
{
    /// <summary>
    /// Reads the live caches, so the string has to be taken before the next request changes them.
    /// Cube slots and deck members keep their own order, which therefore counts in the comparison.
    /// A world without stages or a deck without members prints no line, and a missing player prints
    /// empty values instead of throwing.
    /// </summary>
    public static string Take() => string.Join(
        "\n",
        [
            .. NetCacheCharaInfo.Instance.getAll().Values.OrderBy(chara => chara.dataIndex)
                .Select(chara => $"chara {chara.dataIndex:x} lv{chara.lv} r{chara.rarity} hp{chara.parameter.dispHp} exp{chara.expObj.totalExp}"),
            .. NetCacheStrikeShipInfo.Instance.getAll().Values.OrderBy(ship => ship.dataIndex)
                .Select(ship => $"ship {ship.dataIndex:x} r{ship.rarity} slots {string.Join(",", ship.cubeSlotList.Select(slot => slot.state))}"),
            .. NetCacheTalunCubeInfo.Instance.getAll().Values.OrderBy(cube => cube.dataIndex).Select(cube => $"cube {cube.dataIndex} lv{cube.lv} lock{cube.isLock}"),
            .. NetCacheDeckInfo.Instance.getAll().Values.OrderBy(deck => deck.deckNo).SelectMany(deck => deck.membarDataList
                .Select(member => $"deck {deck.deckNo} {member.playerType} {member.charaDataIndex:x}/{member.strikeShipDataIndex:x} hp{member.parameter.dispHp}")),
            .. NetCacheQuestInfo.Instance.getAll().Values.OrderBy(world => world.worldId).SelectMany(world => world.questStageList.OrderBy(stage => stage.stageId)
                .Select(stage => $"world {world.worldId:x} {world.clearStatus} valid{world.isValidQuestStageList} stage {stage.stageId:x} {stage.clearStatus} {stage.highScore} {stage.rank} {stage.playLimitNum}")),
            .. NetCacheItemInfo.Instance.getAll().Values.OrderBy(item => item.objId.ID).Select(item => $"item {item.objId.ID:x}={item.num}"),
            $"orb {NetCacheOrbInfo.Instance.getFree()}/{NetCacheOrbInfo.Instance.getPaid()}",
            $"player lv{NetCachePlayerInfo.Instance.get()?.lv} exp{NetCachePlayerInfo.Instance.get()?.totalExp} stamina{NetCachePlayerInfo.Instance.get()?.stamina}",
        ]).ToString(CultureInfo.InvariantCulture);
}
