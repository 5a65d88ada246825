namespace Lorvane.Data;

/// <summary>A turret that a skill leaves behind. Its range is in hundredths of a unit, its times in fixed steps.</summary>
[MasterTable("battle_skill_object")]
[RowKey(nameof(object_id))]
public sealed partial class DataRecordBattleSkillObject
{
    /// <summary>The turret's number, by which a skill effect's object_id names it.</summary>
    [IdType("ObjectId")] public uint object_id { get; init; }

    /// <summary>How near an enemy must be for the turret to fire, in hundredths of a unit.</summary>
    public float aim_range { get; init; }

    /// <summary>Fixed steps (of 1/60 s) between its shots.</summary>
    public float fire_interval { get; init; }

    /// <summary>Shots in a burst before it cools down.</summary>
    public int burst_count { get; init; }

    /// <summary>Fixed steps that it rests after a burst.</summary>
    public float burst_cool_time { get; init; }

    /// <summary>The skill effect that each shot starts, aimed flat at the nearest enemy; NoId for none.</summary>
    [RefersTo<DataRecordBattleSkillEffect>] public uint effect_id { get; init; } = MasterValue.NoId;
}
