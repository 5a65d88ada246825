/*
 * Holds the battle's tunable numbers and switches as static properties that start at the values
 * written here and are overwritten in place by setup. setup hands over to applyAll, which goes
 * through the constants in declaration order, while readValue fetches one typed value from the
 * bound table by its key. Nothing is rolled back on a failure: constants ahead of the failing one
 * already hold their new values and the rest keep their old ones. The private setters can be
 * reached only from this class and the types nested in it.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's tuning constants. Each starts at its built-in value and takes the master table's value at every completed master-data
/// load. Readers use the properties directly: a read is a plain static load, even in the battle's tick.
/// </summary>
/// <remarks>The order of declaration is the order of application, and the master rows are keyed by the names: rename nothing.</remarks>
[TuningTable(typeof(BattleConfigParam))]
public static partial class InGameConfig
{
    // Each time is in the unit its name gives, seconds unless it says milliseconds: the content build holds the table's rows to these.
    private const string Seconds = "seconds of play, no longer than the longest clock of a stage";
    /// <summary>
    /// Used with AboveLeast, because an interval of 0 has to be kept out of the range and not just
    /// discouraged.
    /// </summary>
    private const string EverySeconds = "seconds between two of them: at 0 they come every frame";
    /// <summary>
    /// The second named here is the upper limit of 1000 in the ranges that use this text, so change
    /// the two together.
    /// </summary>
    private const string Milliseconds = "milliseconds of delay, no more than a second";

    /// <summary>
    /// The limits allow from 1000 steps a second (0.001) down to 10 (0.1). One sixtieth of a second
    /// written in milliseconds would be about 16.7, far above the upper limit, so the range catches
    /// that mistake in units.
    /// </summary>
    [Within(0.001, 0.1, Why = "the battle's fixed step in seconds, 1/60 being 0.016666668: at 0 it never moves on, and a step written in milliseconds leaps")]
    public static float FIXED_DELTA_TIME { get; private set; } = 1f / 60f;
    /// <summary>
    /// The ATTACK_PLAYER_COUNT_DAMAGE_RATE constants are numbered 1 to 4 as well, so look at them
    /// too before raising this.
    /// </summary>
    public static int TEAM_MAX { get; private set; } = 4;
    [Within(0, 1000, Why = Milliseconds)]
    public static int DELAY_MS_INPUT { get; private set; } = 100;
    [Within(0, 1000, Why = Milliseconds)]
    public static int DELAY_MS_SHIP { get; private set; } = 50;
    public static float MAIN_INPUT_RATE { get; private set; } = 1.1f;
    /// <summary>
    /// The minimum and the maximum are separate rows applied one after the other. A table edit that
    /// moves one past the other has to move both, and the same goes for the other MIN and MAX
    /// pairs.
    /// </summary>
    public static float GYRO_SLIDE_CORRECTION_MIN { get; private set; } = 2f;
    public static float GYRO_SLIDE_CORRECTION_MAX { get; private set; } = 7f;
    public static float BOUNCE_HIT_SPEED_RATE { get; private set; } = 0.8f;
    public static float BOUNCE_POWER { get; private set; } = 2.5f;
    /// <summary>
    /// The upper limit is a constant shared through PlayBounds, so changing it there moves every
    /// range that names it.
    /// </summary>
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float CONTINUE_INVINSIBLE_TIME { get; private set; } = 5f;
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float DOCKING_REVIVAL_TIME { get; private set; } = 12f;
    public static float CAMERA_DISTANCE_MIN { get; private set; } = 30f;
    public static float CAMERA_DISTANCE_MAX { get; private set; } = 100f;
    public static float BASE_MOVE_MAX_SPEED { get; private set; } = 45f;
    public static float BASE_SCALE_MOVE_SPEED { get; private set; } = 5f;
    /// <summary>
    /// Both ends start at 2, so the range is a single radius until the table sets them apart.
    /// </summary>
    public static float BASE_COLLIDER_RADIUS_MIN { get; private set; } = 2f;
    public static float BASE_COLLIDER_RADIUS_MAX { get; private set; } = 2f;
    public static float BASE_BUFF_FIELD_RANGE { get; private set; } = 20f;
    /// <summary>
    /// With no initializer, this and the rate below are 0 until the table supplies a value.
    /// </summary>
    public static float BASE_BUFF_BASE_POWER { get; private set; }
    public static float BASE_BUFF_POWER_UP_RATE { get; private set; }
    public static float SHIP_MOVE_MAX_SPEED { get; private set; } = 45f;
    public static float SHIP_COLLISION_RADIUS { get; private set; } = 2f;
    public static float SHIP_FRONT_MAX { get; private set; } = 3.5f;
    public static float SHIP_SIDE_MAX { get; private set; } = 1f;
    public static float SHIP_BACK_MAX { get; private set; } = 0.2f;
    public static float SHIP_BASE_OFFSET { get; private set; } = 2.6f;
    public static float SHIP_LOCAL_MOVE_SPEED { get; private set; } = 13.5f;
    public static float SHIP_SCALE_OFFSET_ADD_MAX { get; private set; } = 2.5f;
    /// <summary>
    /// Starts one unit below DOCKING_ENABLE_LENGTH (4 against 5). The two are independent rows, so
    /// changing one does not carry the other along.
    /// </summary>
    public static float DOCKING_LENGTH { get; private set; } = 4f;
    public static float DOCKING_ENABLE_LENGTH { get; private set; } = 5f;
    /// <summary>
    /// AboveLeast shuts out the lower limit itself, so 0 is refused here. Ranges without it accept
    /// 0, which is why SHIP_DASH_INOPERABLE_TIME may start there.
    /// </summary>
    [Within(0, PlayBounds.LongestClock, AboveLeast = true, Why = EverySeconds)]
    public static float AUTO_ATTACK_INTERVAL { get; private set; } = 1f;
    public static float CAMERA_OFFSET_GYRO_RATE { get; private set; } = 6f;
    public static float CAMERA_OFFSET_GYRO_SPEED { get; private set; } = 0.5f;
    public static bool SHIP_SKILL_AUTO_SW { get; private set; } = true;
    public static float SHIP_FRIENDSHIP_TAP_RADIUS { get; private set; } = 5f;
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float SHIP_DASH_TIME { get; private set; } = 0.3f;
    public static float SHIP_DASH_RANGE { get; private set; } = 1600f;
    public static float SHIP_DASH_INVINCIBLE_FRAME { get; private set; }
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float SHIP_HIDE_DASH_TIME { get; private set; } = 0.6f;
    public static float SHIP_HIDE_DASH_INVINCIBLE_FRAME { get; private set; } = 1.2f;
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float SHIP_DASH_COOL_TIME { get; private set; } = 1f;
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float SHIP_DASH_INOPERABLE_TIME { get; private set; }
    public static float SHIP_FORMATION_INTERVAL_RANGE { get; private set; } = 9f;
    public static int NPC_NORMAL_ATTACK_AUTO_AIM_SEARCH_ANGLE { get; private set; } = 180;
    /// <summary>
    /// Equal to BASE_CUBE_VISIBLE_MAX at the start, but each has its own row and neither follows
    /// the other.
    /// </summary>
    public static int SCALE_MAX_CUBE_COUNT { get; private set; } = 8;
    public static int BASE_CUBE_VISIBLE_MAX { get; private set; } = 8;
    public static int CUBE_GRID_NUM { get; private set; } = 2;
    public static float CUBE_DROP_MIN { get; private set; } = 4.5f;
    public static float CUBE_DROP_MAX { get; private set; } = 9f;
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float CUBE_DROP_TIME { get; private set; } = 600f;
    /// <summary>
    /// Starts at 1.5 seconds against the 600 of CUBE_DROP_TIME. Each is checked only against its
    /// own range, so compare them by hand when shortening the drop time.
    /// </summary>
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float CUBE_DROP_BLINK_TIME { get; private set; } = 1.5f;
    public static float CUBE_SCALE_FIELD { get; private set; } = 3f;
    public static float ENEMY_ANIM_MOVESPEED_BASE { get; private set; } = 5f;
    public static float CUBE_EFF_CUBE_SCALE { get; private set; } = 0.5f;
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float CUBE_EFF_STOP_TIME { get; private set; } = 0.01f;
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float CUBE_EFF_TIME_MAX { get; private set; } = 10f;
    public static float HP_GAUGE_OFFSET_3D { get; private set; } = 3f;
    public static float HP_GAUGE_OFFSET_2D { get; private set; } = 50f;
    /// <summary>
    /// This and the other CHANGE constants below start at -1, not at the 0 an int has by default.
    /// Dropping an initializer would therefore change the starting value to 0, which is a usable
    /// index in C#.
    /// </summary>
    public static int CHANGE_CHARA_SKILL_IDX { get; private set; } = -1;
    public static int CHANGE_CHARA_SKILL_CT { get; private set; } = -1;
    public static int CHANGE_STRIKE_SKILL_IDX { get; private set; } = -1;
    public static int CHANGE_STRIKE_SKILL_CT { get; private set; } = -1;
    public static int CHANGE_SHIP_SKILL_IDX { get; private set; } = -1;
    public static int CHANGE_SHIP_SKILL_CT { get; private set; } = -1;
    public static int CHANGE_FRIEND_SKILL_IDX { get; private set; } = -1;
    public static int CHANGE_FRIEND_SKILL_CT { get; private set; } = -1;
    public static int SKILL_CUTIN_MODE { get; private set; } = 2;
    /// <summary>
    /// Switches written without an initializer start as false; those that start on say so
    /// explicitly.
    /// </summary>
    public static bool SKILL_CUTIN_FULL_SCREEN { get; private set; }
    public static bool CAMERA_DEBUG_MODE { get; private set; }
    public static bool CAMERA_DEBUG_VIEW_CENTER { get; private set; }
    /// <summary>
    /// These speeds are ints, so their rows must hold whole numbers. Text such as 12.5 does not
    /// read as an int and would stop setup here, leaving the constants further down on their
    /// previous values.
    /// </summary>
    public static int CAMERA_DEBUG_ROTATION_SPEED_X { get; private set; } = 100;
    public static int CAMERA_DEBUG_ROTATION_SPEED_Y { get; private set; } = 100;
    public static int CAMERA_DEBUG_ZOOM_SPEED { get; private set; } = 100;
    public static int CAMERA_DEBUG_MOVE_SPEED_X { get; private set; } = 100;
    public static int CAMERA_DEBUG_MOVE_SPEED_Y { get; private set; } = 100;
    public static int CAMERA_DEBUG_MOVE_SPEED_Z { get; private set; } = 100;
    [Within(0, PlayBounds.LongestClock, AboveLeast = true, Why = EverySeconds)]
    public static float ENEMY_TOUCH_DAMAGE_INTERVAL { get; private set; } = 1f;
    public static bool ENEMY_IS_TOUCH_DAMAGE { get; private set; } = true;
    public static float ATTACK_ELEMENT_DAMAGE_RATE { get; private set; } = 1.5f;
    /// <summary>
    /// The four starting rates are successive powers of 0.88: 1, 0.88, 0.88 x 0.88 = 0.7744, and
    /// 0.7744 x 0.88 = 0.681472. They are written out rather than computed, so a new base means
    /// changing the rates one by one.
    /// </summary>
    public static float ATTACK_PLAYER_COUNT_DAMAGE_RATE_1 { get; private set; } = 1f;
    public static float ATTACK_PLAYER_COUNT_DAMAGE_RATE_2 { get; private set; } = 0.88f;
    public static float ATTACK_PLAYER_COUNT_DAMAGE_RATE_3 { get; private set; } = 0.7744f;
    public static float ATTACK_PLAYER_COUNT_DAMAGE_RATE_4 { get; private set; } = 0.681472f;
    public static float ABILITY_BULLET_SPEED_DOWN_MAX { get; private set; } = 0.9f;
    /// <summary>
    /// Starts at the same 1.5 as ATTACK_ELEMENT_DAMAGE_RATE but is tuned on its own, so a change to
    /// that rate does not reach this one.
    /// </summary>
    public static float ATTACK_ELEMENT_DAMAGE_RATE_NOISE_MODE { get; private set; } = 1.5f;
    public static int EFFECT_ABILITY_LOG { get; private set; }
    public static int NOISE_ENEMY_COUNT_MAX { get; private set; } = 60;
    /// <summary>
    /// The preparation and in-game stamps have separate display and cooldown times. Both sets start
    /// at 3 and 2 seconds, and retuning one leaves the other alone.
    /// </summary>
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float STAMP_DISP_TIME_PREPARATION { get; private set; } = 3f;
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float STAMP_COOL_TIME_PREPARATION { get; private set; } = 2f;
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float STAMP_DISP_TIME_INGAME { get; private set; } = 3f;
    [Within(0, PlayBounds.LongestClock, Why = Seconds)]
    public static float STAMP_COOL_TIME_INGAME { get; private set; } = 2f;
    public static float ITEM_HIT_RADIUS_BASE { get; private set; } = 8f;
    public static float ITEM_HIT_RADIUS_SHIP { get; private set; } = 8f;

    /// <summary>Takes every constant's value from the bound master table, in order of declaration.</summary>
    /// <exception cref="KeyNotFoundException">A constant has no row; it and the constants after it keep their values.</exception>
    /// <exception cref="FormatException">A row's text is not of its constant's type; likewise.</exception>
    public static void setup() => applyAll();

    /// <summary>
    /// The table is looked up afresh on each call, so a newly bound one is used from the next read
    /// on. It must be bound before setup runs: a null table raises InvalidOperationException, which
    /// is neither of the exceptions setup documents for a bad or absent row.
    /// </summary>
    private static T readValue<T>(BattleConfigParam key)
        where T : IConvertible =>
        (DataTableBattleConfigParam._Data ?? throw new InvalidOperationException("The battle's tuning table is not loaded.")).getValue<T>(key);
}
