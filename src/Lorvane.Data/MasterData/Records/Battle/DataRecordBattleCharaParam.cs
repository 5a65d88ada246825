namespace Lorvane.Data;

/// <summary>
/// A set of movement settings. The battle now takes these from its tuning constants, so no column here changes the game; content sets
/// no row of this table.
/// </summary>
[MasterTable("battle_chara_Param")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleCharaParam
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float MaxSpeed { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float MinSpeed { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float AccSpeed { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float DecSpeed { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float RotSpeed { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float JumpPower { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float BouncePower { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float GyroSlideCorrectionX { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float GyroSlideCorrectionZ { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float Gravity { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float MaxFallSpeed { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float MaxScall { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int MaxScallCubeNum { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float NonInputValue { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float MainInputRate { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float SubInputRate { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float MaxMoveScall { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float CenterDistance { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float MoveDistance { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float MaxSpeedAcc { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float MinCubeScale { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float MaxCubeScale { get; init; }

    public enum BattleCharaParam : uint { Param0 = 0x2010000, __Count__ = 1, __Invalid__ = uint.MaxValue }
}
