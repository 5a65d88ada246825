namespace Lorvane.Data;

/// <summary>
/// The columns that campaign, event and challenge stages share. Each stage table declares the rest: the area it belongs to, and how
/// it opens.
/// </summary>
public abstract class DataRecordQuestStageBase
{
    /// <summary>The stage's number (its world, area and place), by which rooms, results, missions and rewards name it.</summary>
    [IdType("StageId")] public uint stage_id { get; init; }

    /// <summary>The stage's name in other rows: what an area's or stage's open_stage and a mission's target give. The first stage of a label wins.</summary>
    public string stage_label { get; init; } = "";

    /// <summary>Its place among its area's stages in the event and challenge lists; campaign stages go by their number.</summary>
    public uint display_order { get; init; }

    /// <summary>When the stage opens, in unix seconds.</summary>
    public uint start_date { get; init; }

    /// <summary>When the stage closes, in unix seconds; left out, it never does.</summary>
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>The battle that it plays: the map, the placements and the waves.</summary>
    [RefersTo<DataRecordBattleStage>(Required = true)] public uint battle_stage_id { get; init; }

    /// <summary>What it is (Boss, Battle, Event or Story): the kind of banner its window shows, the boss search of the recruit board, and only a Story stage is read rather than fought.</summary>
    [Within(0, 3, Why = "a stage is a Boss (0), Battle (1), Event (2) or Story (3) stage")] public uint content_id { get; init; }

    /// <summary>What wins and loses the battle, and which counters the battle shows: defeat them all, collect, both, beat the boss, or last until time is up.</summary>
    [Coded<QuestClearCondition>] public uint clear_condition_id { get; init; }

    /// <summary>The enemies' elements shown as icons on the stage's window; a 0 in the list shows none.</summary>
    [Coded<DataRecordBattleEnemyAttribute.BattleEnemyAttribute>(Closed = true)] public uint[] enemy_type { get; init; } = [];

    /// <summary>How many times a day a player may play it; 0 for no limit. An event's daily limit, shared by its stages, holds besides.</summary>
    public uint daily_play_limit_num { get; init; }

    /// <summary>The battle's time limit in seconds; 0 for none. The server takes no result that claims more time than this.</summary>
    [Within(0, PlayBounds.LongestClock, Why = "a story stage, on which no battle is fought, keeps 0, and a clock that counts down from less than nothing leaves no time to fly it")] public float limit_time { get; init; }

    /// <summary>The fewest seconds in which the stage's battle can be cleared; the server takes no clear that comes sooner.</summary>
    public uint least_clear_time { get; init; }

    /// <summary>A beaten squad may pay orbs to go on; the stage's window shows a mark when it may not.</summary>
    public bool is_continue { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it. A room may start with one player.</summary>
    public uint capacity_min { get; init; } = 1;

    /// <summary>The most players its rooms take; the server refuses a battle of more.</summary>
    [Within(1, 4, Why = "a room of one to the four docks of a base launches it")] public uint capacity_max { get; init; } = 4;

    /// <summary>The stamina that one play costs.</summary>
    [Within(0, PlayLimit.StaminaTank, Why = "a play that costs more than a full tank can never start")] public uint use_stamina { get; init; }

    /// <summary>The stamina that it costs while a stamina campaign that overwrites prices runs; -1 keeps the usual price.</summary>
    [Within(-1, PlayLimit.StaminaTank, Why = "-1 keeps the usual price, and a play that costs more than a full tank can never start")] public int campaign_stamina { get; init; } = -1;

    /// <summary>The score of an S rank; A and B are the common parameters' shares of it.</summary>
    public uint target_score { get; init; }

    /// <summary>The coins that each clear pays.</summary>
    [Within(0, PlayLimit.Coins, Why = "more than a wallet holds is never paid")] public uint get_coin { get; init; }

    /// <summary>The player experience that each clear pays.</summary>
    [Within(0, PlayLimit.PlayerExp, Why = "experience past the top of the table counts for nothing")] public uint get_user_exp { get; init; }

    /// <summary>The rewards for reaching each rank the first time; 0 for none.</summary>
    [RefersTo<DataRecordQuestRewardRank>("group_id")] public uint rank_reward_group_id { get; init; }

    /// <summary>The rewards of the first clear; 0 for none.</summary>
    [RefersTo<DataRecordQuestRewardFirstClear>("group_id")] public uint first_clear_reward_group_id { get; init; }

    /// <summary>The rewards drawn at every clear; 0 for none.</summary>
    [RefersTo<DataRecordQuestRewardClear>("group_id")] public uint clear_reward_group_id { get; init; }

    /// <summary>The enemies' level, from 1 to 100, which sets their hit points and damage between their minimum and maximum.</summary>
    [Within(1, PlayLimit.EnemyLevel, Why = "a foe's hit points and damage grow no more past the level table")] public int enemy_level { get; init; } = 1;

    /// <summary>The opening scene played before the battle, by file name; empty for none.</summary>
    public string stage_entry { get; init; } = "";

    /// <summary>The look laid over the battle's picture, by file name under <c>postprocess/</c>; empty for none.</summary>
    public string post_effect { get; init; } = "";

    /// <summary>The music of its battle.</summary>
    [RefersTo<DataRecordQuestBgm>(Required = true)] public uint bgm_id { get; init; }

    /// <summary>A player who has cleared it may clear it again without the battle, several times at once.</summary>
    public bool can_skip { get; init; }

    public QuestClearCondition getClearConditionId() => (QuestClearCondition)clear_condition_id;
    public int getCapacity() => (int)capacity_max;
}
