/*
 * Draws the drops of one battle start from a stage's drop table, and later turns a collected drop
 * id back into the reward behind it. Draw numbers the objects' drops first and the enemies'
 * winning drops after them. RewardOf walks that issued answer beside the stage's table, so the
 * table's rows must still stand as they did at the draw.
 */
namespace Lorvane.Server;

/// <summary>
/// Chooses a play's drops from the stage's drop table in the server's content. Ids run from 1 over both lists, so a collected id
/// names one drop of one play.
/// </summary>
internal static class StageDropLottery
{
    public static ResQuestStart Draw(ApiCall call, uint stageId)
    {
        var table = call.Rules.Quests.Drops.GetValueOrDefault(stageId) ?? new StageDrops();
        var lottery = new RewardLottery(call.Rules.Master, call.Draws);
        uint nextId = 1;
        // Objects drop without a roll. ToList runs the numbering here, ahead of the enemies': two
        // objects take ids 1 and 2, and the first enemy drop takes 3.
        var places = table.Objects.Select(drop => new ResPlaceObjectData
        {
            PlacementId = drop.PlacementId,
            DropData = new ResDropData { DropId = nextId++, DropItemType = drop.DropType, DropItemValueId = drop.ValueId },
        }).ToList();
        // Each row rolls by itself; an enemy whose rows all lose is left out.
        var enemies = table.Enemies.Where(drop => lottery.Chance(drop.Rate)).GroupBy(drop => drop.Index).Select(group => new ResEnemyDropData
        {
            PlacementId = group.Key,
            EnemyType = group.First().EnemyType,
            DropDataList = [.. group.Select(drop => new ResDropData { DropId = nextId++, DropItemType = drop.DropType, DropItemValueId = drop.ValueId })],
        }).ToList();
        return new ResQuestStart { PlaceObjectDataList = places, EnemyDropDataList = enemies };
    }

    /// <summary>The battle reward behind a drop that the play issued.</summary>
    public static uint RewardOf(ApiCall call, uint stageId, ResQuestStart issued, uint dropId)
    {
        var table = call.Rules.Quests.Drops.GetValueOrDefault(stageId) ?? new StageDrops();
        foreach (var (place, index) in (issued.PlaceObjectDataList ?? []).Select((place, index) => (place, index)))
        {
            // Draw keeps every object row in order, so the n-th issued object is the n-th row.
            if (place.DropData?.DropId == dropId && index < table.Objects.Count)
                return table.Objects[index].RewardId;
        }

        foreach (var enemy in issued.EnemyDropDataList ?? [])
        {
            var rows = table.Enemies.Where(drop => drop.Index == enemy.PlacementId).ToList();
            foreach (var (drop, index) in (enemy.DropDataList ?? []).Select((drop, index) => (drop, index)))
            {
                // Losing rows are missing from the issued list, so position cannot identify the
                // row; type and value do.
                if (drop.DropId == dropId)
                    return rows.FirstOrDefault(row => row.DropType == drop.DropItemType && row.ValueId == drop.DropItemValueId)?.RewardId ?? 0;
            }
        }

        return 0;
    }
}
