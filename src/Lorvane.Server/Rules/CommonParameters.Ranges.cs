namespace Lorvane.Server;

/// <summary>
/// What each common parameter may be, as a master column's range stands beside it: a value outside is a slip that the game or the
/// server cannot play by (a refill clock of -180 seconds, which the server counts as one and the game as -180; a cube limit of 0,
/// under which no cube is ever gained). The content builder refuses a parameter outside its range, or one with none, at its line.
/// Ids are held to what they name instead (a name that ends in <c>_STAGE_ID</c> or <c>_OBJECT_ID</c>, the first deck's seats).
/// </summary>
internal sealed partial class CommonParameters
{
    private static WithinAttribute Whole(long least, long most, string why = "") => new(least, most) { Why = why };

    private static WithinAttribute Number(double least, double most, string why = "") => new(least, most) { Why = why };

    private const string Seconds = "seconds that pass";
    private const string Count = "a count that play reaches";
    private const string Rate = "a rate that multiplies";
    private const string Percent = "a share in per cent";
    private const string Age = "an age in years";

    /// <summary>Each parameter's range by its name, whatever its kind (int, float, time or a list of them, each of whose numbers it holds).</summary>
    public static IReadOnlyDictionary<string, WithinAttribute> Ranges { get; } = new Dictionary<string, WithinAttribute>(StringComparer.Ordinal)
    {
        ["STAMINA_RECOVERY_SECOND"] = Whole(1, 86_400, "a point of stamina comes back once a while, and at least once a day"),
        ["STAMINA_HARD_LIMIT"] = Whole(1, StaminaRules.HardLimit, "the most that any tank holds"),
        ["CUBE_MAX_OWNED_LIMIT"] = Whole(1, 100_000, "a player holds cubes, or none is ever gained"),
        ["MAX_PARTY_NUMBER"] = Whole(1, 20, "the decks a player keeps"),
        ["MAX_QUSET_SKIP_NUM"] = Whole(0, 100, "the skips of one stage at once"),
        ["USER_ID_DIGIT"] = Whole(1, 18, "the digits of a player's id, which a whole number of the game holds"),
        ["SHOP_LIMIT_YEAR"] = Whole(1900, 2100, "the first year that a birth date may give"),
        ["SHOP_AGE1"] = Whole(0, 130, Age),
        ["SHOP_AGE2"] = Whole(0, 130, Age),
        ["SHOP_LIMIT_MONEY1"] = Whole(0, 10_000_000, "a month's spending limit"),
        ["SHOP_LIMIT_MONEY2"] = Whole(0, 10_000_000, "a month's spending limit"),
        ["DATA_LINK_PASSWORD_MIN_CHARA"] = Whole(1, 64, "the letters of a link password"),
        ["DATA_LINK_PASSWORD_MAX_CHARA"] = Whole(1, 64, "the letters of a link password"),
        ["RESCUE_GET_LIST_SPAN_SECONDS_HOME"] = Whole(1, 3600, Seconds),
        ["RESCUE_GET_LIST_SPAN_SECONDS_INGAME"] = Whole(1, 3600, Seconds),
        ["RESCUE_RECRUIT_SPAN_SECONDS_MULTILOBBY"] = Whole(1, 3600, Seconds),
        ["MENTOR_RELEASE_RANK"] = Whole(1, 999, "a pilot's level"),
        ["MENTEE_MAX_NUM"] = Whole(0, 100, Count),
        ["MAX_NUM_SPECIES"] = Whole(1, 100, Count),
        ["MAX_NUM_TEAM"] = Whole(1, 100, Count),
        ["QUEST_BATTLE_CONTINUE_ORB_NUM_SOLO"] = Whole(0, 999_999_999, "a price in orbs"),
        ["QUEST_BATTLE_CONTINUE_ORB_NUM_MULTI"] = Whole(0, 999_999_999, "a price in orbs"),
        ["QUEST_RANK_BORDER_RATE_B"] = Whole(0, 100, Percent),
        ["QUEST_RANK_BORDER_RATE_A"] = Whole(0, 100, Percent),
        ["MISSION_MAX_PAGE_NUM"] = Whole(1, 100, Count),
        ["DEFAULT_MISSION_GROUP_ID"] = Whole(0, uint.MaxValue, "a mission group's id"),
        ["MISSION_TAB_GROUP_DAILY"] = Whole(1, 3, "the missions' tabs, 1 to 3"),
        ["MISSION_TAB_GROUP_NORMAL"] = Whole(1, 3, "the missions' tabs, 1 to 3"),
        ["MISSION_TAB_GROUP_EMPTY_EVENT"] = Whole(1, 3, "the missions' tabs, 1 to 3"),
        ["PIECE_TO_SKILL_POINT_RATE"] = Whole(1, 1000, Rate),
        ["STRIKESHIP_CONVERT_CHARACTER_PIECE_RATE"] = Whole(1, 1000, Rate),
        ["SKILLPOINTPLUS_RATE_SPP"] = Whole(1, 1000, Rate),
        ["SKILLPOINTPLUS_RATE_CSP"] = Whole(1, 1000, Rate),
        ["TALUN_CUBE_SELL_LIMIT"] = Whole(1, 1000, Count),
        ["EVENT_GACHA_PLAY_NUM_LIMIT"] = Whole(1, 1000, Count),
        ["GACHA_LIMIT_OFFSET"] = Whole(0, 365, "the days before its end from which a recruitment shows it, 0 for always"),
        ["PRESENT_BOX_MAX_PAGE_NUM"] = Whole(1, 100, Count),
        ["PRESENT_BOX_MAX_ITEM"] = Whole(1, 100_000, Count),
        ["USE_RANDOM_BOX_LIMIT"] = Whole(1, 1000, Count),
        ["FRIEND_MAX_FRIEND_NUM"] = Whole(1, 1000, Count),
        ["FRIEND_MAX_APPROVAL_NUM"] = Whole(1, 1000, Count),
        ["FRIEND_MAX_PAGE_NUM"] = Whole(1, 100, Count),
        ["STAMP_SET_NUM"] = Whole(1, 64, "the stamps of a palette"),
        ["TRADE_ORB_MAX"] = Whole(1, 999_999_999, "the most orbs that a player holds"),
        ["DAILY_RESET_HOUR"] = Whole(0, 23, "an hour of the day"),
        ["FLAG_OPEN_MENTEE_BADGE"] = Whole(0, 1, "a flag, 0 or 1"),
        ["MAX_STATUS_VALUE"] = Whole(1, 999_999, "a unit's status"),
        ["HOME_LARGE_SCREEN_DRAW_TIME"] = Number(0.5, 600, Seconds),
    };

    /// <summary>Whether a name is an id, or a list of ids, held to what it names rather than to a range.</summary>
    public static bool NamesIds(string name) =>
        name.EndsWith("_STAGE_ID", StringComparison.Ordinal) || name.EndsWith("_OBJECT_ID", StringComparison.Ordinal) ||
        name.StartsWith("DEFAULT_PARTY_", StringComparison.Ordinal);
}
