namespace Lorvane.Server;

/// <summary>Rolls a new cube's sub-abilities, once, when it comes into a player's hands; they stay with that cube for good.</summary>
internal static class CubeSubAbilities
{
    public static void Roll(ApiCall call, long cubeUid, long objectId) => Roll(call.Rules, call.Db, cubeUid, objectId, call.Draws);

    public static void Roll(GameRules rules, DbConnection db, long cubeUid, long objectId, Random random)
    {
        var cube = rules.Master.DataRecordTalunCubeTable.TryFindBytalun_cube_id(new ObjectIDValue(objectId).TalunCubeId, out var row) ? row : null;
        int slots = cube == null ? 0 : rules.CubeAbilities.SlotsByRarity.GetValueOrDefault(cube.rarity);
        if (cube == null || slots <= 0)
            return;

        var own = ownAbilities(rules, cube);
        // Only abilities that the master data knows: the game drops a cube whose ability it cannot find.
        var choices = rules.CubeAbilities.Pool
            .Where(choice => choice.Weight > 0 && !own.Contains(choice.AbilityId) && rules.Master.DataRecordAbilityTable.TryFindByability_id((uint)choice.AbilityId, out _))
            .ToList();
        for (int ordinal = 0; ordinal < slots && choices.Count > 0; ordinal++)
        {
            var pick = random.NextInt64(choices.Sum(choice => (long)choice.Weight));
            var chosen = choices.First(choice => (pick -= choice.Weight) < 0);
            choices.Remove(chosen);
            db.Execute(
                "INSERT INTO cube_abilities (uid, ordinal, ability_id, level) VALUES ($uid, $ordinal, $ability, $level)",
                ("$uid", cubeUid), ("$ordinal", ordinal), ("$ability", chosen.AbilityId), ("$level", chosen.Level));
        }
    }

    private static HashSet<long> ownAbilities(GameRules rules, DataRecordTalunCube cube) =>
        [.. rules.Master.DataRecordAbilityPackTable.All.Where(pack => pack.ability_pack_id == cube.ability_pack_id && cube.ability_pack_id != 0).Select(pack => (long)pack.ability_id)];
}
