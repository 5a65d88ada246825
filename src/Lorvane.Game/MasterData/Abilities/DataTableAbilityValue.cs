namespace Lorvane.Game.MasterData;

public sealed partial class DataTableAbilityValue
{
    /// <summary>The value of a value id at a level; 0 for the id 0, and 0 with a warning when nothing is defined at or below the level.</summary>
    public float calcValue(uint abilityValueId, uint lv) => LevelCurves.valueAt(abilityValueId, lv,
        (key, lower) => _masterTable?.FindClosestByability_value_idAndlv(key, lower), row => row.ability_value_id, row => row.lv,
        row => row.value, "レコードが0件です abilityValueId={0}");
}

public sealed partial class DataTableBattleSkillValue
{
    public float calcValue(uint id, uint lv) => LevelCurves.valueAt(id, lv,
        (key, lower) => _masterTable?.FindClosestByvalue_idAndlv(key, lower), row => row.value_id, row => row.lv,
        row => row.value, "レコードが0件です valueId={0}");
}
