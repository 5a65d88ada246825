namespace Lorvane.Data;

/// <summary>One move of a group of enemies that fly together. The action decides what the values mean.</summary>
[MasterTable("battle_enemy_formation")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleEnemyFormation
{
    /// <summary>The move's number, by which a phase's Formation action names it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The move: Stop, Rotation (all face one way), Turning (the group wheels about a centre), Move (to a line), BossCircleMove or PosCircleMove (to a ring about the boss or a point), MoveInitPos (back to where they spawned).</summary>
    [Coded<DataRecordBattleEnemyFormationAction.BattleEnemyFormationAction>] public uint action { get; init; }

    /// <summary>Seconds that the move takes.</summary>
    public float time { get; init; }

    /// <summary>Rotation: the heading in degrees. Turning: the degrees turned over the time. Move: the line's x. The circle moves: the first enemy's angle on the ring, in degrees.</summary>
    public float value1 { get; init; }

    /// <summary>Move: the line's z. The circle moves: the degrees between neighbours on the ring.</summary>
    public float value2 { get; init; }

    /// <summary>Turning: not 0 to turn about the point (value4, value5) rather than the boss. Move: the line's direction from the first enemy, 0 +z, 1 -z, 2 +x, 3 -x. BossCircleMove: the ring's radius. PosCircleMove: the centre's x.</summary>
    public float value3 { get; init; }

    /// <summary>Turning: the centre's x. Move: the spacing between neighbours, in units. PosCircleMove: the centre's z.</summary>
    public float value4 { get; init; }

    /// <summary>Turning: the centre's z. PosCircleMove: the ring's radius.</summary>
    public float value5 { get; init; }
}
