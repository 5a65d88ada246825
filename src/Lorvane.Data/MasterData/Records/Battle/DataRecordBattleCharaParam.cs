namespace Lorvane.Data;

/// <summary>A set of movement settings. The battle now takes these from its tuning constants.</summary>
[MasterTable("battle_chara_Param")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleCharaParam
{
    [IdType] public uint id { get; init; }
    public float MaxSpeed { get; init; }
    public float MinSpeed { get; init; }
    public float AccSpeed { get; init; }
    public float DecSpeed { get; init; }
    public float RotSpeed { get; init; }
    public float JumpPower { get; init; }
    public float BouncePower { get; init; }
    public float GyroSlideCorrectionX { get; init; }
    public float GyroSlideCorrectionZ { get; init; }
    public float Gravity { get; init; }
    public float MaxFallSpeed { get; init; }
    public float MaxScall { get; init; }
    public int MaxScallCubeNum { get; init; }
    public float NonInputValue { get; init; }
    public float MainInputRate { get; init; }
    public float SubInputRate { get; init; }
    public float MaxMoveScall { get; init; }
    public float CenterDistance { get; init; }
    public float MoveDistance { get; init; }
    public float MaxSpeedAcc { get; init; }
    public float MinCubeScale { get; init; }
    public float MaxCubeScale { get; init; }

    public enum BattleCharaParam : uint { Param0 = 0x2010000, __Count__ = 1, __Invalid__ = uint.MaxValue }
}
