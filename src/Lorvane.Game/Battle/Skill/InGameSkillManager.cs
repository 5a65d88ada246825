using ProcessType = Lorvane.Data.BattleSkillProcessType;

namespace Lorvane.Game.Battle;

/// <summary>
/// The controller of all battle skills: the only way a skill comes into being on every member, the factory that picks a skill's
/// class from its effect, the cache of converted effect data, and the questions units ask about the skills alive.
/// </summary>
public sealed partial class InGameSkillManager : InGameReplicatorSettings.SkillControllerBase, IInGameShipSkills, IInGameAbilitySkills
{
    public const float FIXED_FPS = 60.0f;
    public const float DISTANCE_UNIT = 0.01f;

    /// <summary>A per-frame speed of the data in units a second: 0.01 × 60 in single precision, which is not quite 0.6.</summary>
    public const float FRAME_DISTANCE_UNIT = DISTANCE_UNIT * FIXED_FPS;

    /// <summary>The id that names no effect.</summary>
    public const uint NoEffectId = 0xFFFFFFFF;

    /// <summary>Skills start a little above the point they are given, clear of the floor.</summary>
    public static readonly Vector3 OriginPosOffset = new(0f, 0.05f, 0f);

    private readonly Dictionary<(uint Id, uint Level), InGameSkillEffectData> _skillEffectData = [];

    /// <summary>A manager for the running battle, which its units then ask about skills.</summary>
    public static InGameSkillManager create()
    {
        var manager = new InGameSkillManager();
        if (InGameManager.Instance?.ReplicatorManager is { } replicators)
        {
            manager.attach(replicators);
        }

        return manager;
    }

    public void attach(InGameReplicatorManager replicators)
    {
        replicators.SkillManager = this;
        replicators.ShipSkills = this;
        replicators.AbilitySkills = this;
    }

    /// <summary>The class of a new skill follows its effect's process type; anything not a lock-on is a general skill.</summary>
    public override InGameSkillBase onCreate(IFwMultiplayReplicatorWork work)
    {
        var id = (work.InitializeParameter as InitializeParameter)?.SkillEffectId ?? NoEffectId;
        return (ProcessType?)getEffectRecord(id)?.process_type switch
        {
            ProcessType.LockonCircle or ProcessType.LockonQuarter or ProcessType.LockonCircleInvisible => new InGameSkillLockon(),
            ProcessType.LockonOverlapRoot => new InGameSkillLockonOverlapRoot(),
            ProcessType.LockonOverlapSubCircle or ProcessType.LockonOverlapSubQuarter or ProcessType.LockonOverlapSubCircleInvisible => new InGameSkillLockonOverlapSub(),
            _ => new InGameSkill(),
        };
    }

    /// <summary>The effect row at a level in skill units, built on first use; none when the row is missing.</summary>
    public InGameSkillEffectData? getSkillEffectData(uint id, uint level)
    {
        if (id == NoEffectId)
        {
            id = 0;
        }

        if (_skillEffectData.TryGetValue((id, level), out var cached))
        {
            return cached;
        }

        if (getEffectRecord(id) is not { } row)
        {
            return null;
        }

        var data = new InGameSkillEffectData(row, level);
        _skillEffectData.Add((id, level), data);
        return data;
    }

    /// <summary>Whether a skill effect starts a lock-on that the player aims and fires; the hidden ring fires itself.</summary>
    public static bool isLockOnSkill(uint effectId) =>
        effectId != NoEffectId
        && getEffectRecord(effectId) is { } row
        && (ProcessType)row.process_type is ProcessType.LockonCircle or ProcessType.LockonQuarter or ProcessType.LockonOverlapRoot;

    /// <summary>
    /// Whether the unit's effects at the entry time meet the skill effect's trigger lists: each listed type or sub id must be
    /// present, or absent where its condition says false. A missing effect imposes nothing.
    /// </summary>
    public bool checkAbilityEffectCondition(InGameTime entryTime, InGameStatus? status, uint id, uint level) =>
        getSkillEffectData(id, level) is not { } data
        || status is null
        || status.meetsTriggers(
            entryTime, data._triggerAbilityEffectTypeList, data._triggerAbilityEffectConditionsList, data._triggerAbilityEffectSubIdList,
            data._triggerAbilityEffectSubIdConditionsList);

    private static DataRecordBattleSkillEffect? getEffectRecord(uint id) => DataTableBattleSkillEffect._Data?.getRecordFromIndexKey(id, true);
}
