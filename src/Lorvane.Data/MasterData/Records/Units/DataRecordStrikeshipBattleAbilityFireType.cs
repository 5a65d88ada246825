namespace Lorvane.Data;

/// <summary>Lists when a ship's skill may fire by itself: always, only docked, or only apart.</summary>
[MasterTable("strikeship_battle_ability_fire_type")]
[RowKey(nameof(id))]
public sealed partial class DataRecordStrikeshipBattleAbilityFireType
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<BattleAbilityTargetType>] public uint id { get; init; }

    public enum BattleAbilityTargetType : uint { All, Join, Separation, __Count__, __Invalid__ = uint.MaxValue }
}
