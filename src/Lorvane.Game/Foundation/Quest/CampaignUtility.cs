/*
 * Chooses campaign rows for stamina, daily play limits and clear rewards. Each public lookup
 * passes its table and a row test to pickWinner, which drops rows out of term or on other weekdays
 * and keeps the lowest priority number. Quest-bound lookups test the row's pattern with
 * IsConditionMatchedQuestId, and the three reward lookups share tryGetClearReward. Without loaded
 * master data they report no campaign instead of throwing.
 */
namespace Lorvane.Game.Foundation;

/// <summary>Picks the one campaign of the master data that applies to a quest right now.</summary>
public static class CampaignUtility
{
    /// <summary>Shifts of the levels of a quest id.</summary>
    public enum eBitType
    {
        /// <summary>
        /// Keep these in step with the masks below. Quest id 0x02030405 has category 2, world 3,
        /// area 4 and stage 5; the stage is the lowest byte and needs no shift.
        /// </summary>
        Area = 8,
        World = 16,
        QuestCategory = 24,
    }

    [Flags]
    public enum eDayOfWeekBit : uint
    {
        /// <summary>
        /// One bit for each day, so a row can name several: Saturday and Sunday together are 96.
        /// </summary>
        None = 0,
        Mon = 1,
        Tue = 2,
        Wed = 4,
        Thu = 8,
        Fri = 16,
        Sat = 32,
        Sun = 64,
    }

    public enum eStaminaChangeType : uint
    {
        None = 0,
        Overwrite = 1,
    }

    public enum eQuestClearRewardChangeType : uint
    {
        None = 0,
        Scale = 1,
        Overwrite = 2,
        Add = 3,
    }

    /// <summary>
    /// Four bits only: a category byte counts as a wildcard once its low half is all ones, although
    /// CategoryLevel compares all eight bits.
    /// </summary>
    private static readonly uint _questTypeMask = 0x0F000000;
    private static readonly uint _worldMask = 0x00FF0000;
    private static readonly uint _areaMask = 0x0000FF00;
    private static readonly uint _stageMask = 0x000000FF;

    /// <summary>
    /// Each level mask also covers the levels above it, so one comparison checks the whole path
    /// down to that level.
    /// </summary>
    private const uint CategoryLevel = 0xFF000000;
    private const uint WorldLevel = 0xFFFF0000;
    private const uint AreaLevel = 0xFFFFFF00;

    public static eDayOfWeekBit GetDayOfWeekBit(DayOfWeek dayOfWeek) => dayOfWeek switch
    {
        DayOfWeek.Sunday => eDayOfWeekBit.Sun,
        DayOfWeek.Monday => eDayOfWeekBit.Mon,
        DayOfWeek.Tuesday => eDayOfWeekBit.Tue,
        DayOfWeek.Wednesday => eDayOfWeekBit.Wed,
        DayOfWeek.Thursday => eDayOfWeekBit.Thu,
        DayOfWeek.Friday => eDayOfWeekBit.Fri,
        DayOfWeek.Saturday => eDayOfWeekBit.Sat,
        _ => eDayOfWeekBit.None,
    };

    /// <summary>
    /// Takes no quest id: the winning row is the same for whichever quest the caller has in mind.
    /// </summary>
    public static DataRecordCampaignQuestStamina? TryGetDataRecordCampaignQuestStaminaByNow(TimeValueObject now) =>
        pickWinner(DB.Tables?.DataRecordCampaignQuestStaminaTable.All, now, static _ => true);

    public static bool TryGetDataRecordCampaignDailyPlayLimit(uint questId, TimeValueObject now, out DataRecordCampaignQuestDailyPlayLimit? result)
    {
        result = pickWinner(DB.Tables?.DataRecordCampaignQuestDailyPlayLimitTable.All, now, row => IsConditionMatchedQuestId(questId, row.quest_id));
        return result != null;
    }

    /// <summary>
    /// Considers only Overwrite rows that name a first-clear group; a group id of 0 means the row
    /// has none.
    /// </summary>
    public static bool TryGetDataRecordCampaginQuestFirstClearReward(uint questId, TimeValueObject now, out DataRecordCampaignQuestClearReward? result) =>
        tryGetClearReward(questId, now, onlyOverwrite: true, static row => row.first_clear_reward_group_id != 0, out result);

    public static bool TryGetDataRecordCampaginQuestRankReward(uint questId, TimeValueObject now, out DataRecordCampaignQuestClearReward? result) =>
        tryGetClearReward(questId, now, onlyOverwrite: true, static row => row.rank_reward_group_id != 0, out result);

    /// <summary>
    /// Accepts each change type, so the caller has to read change_type to know how the row alters
    /// the reward.
    /// </summary>
    public static bool TryGetDataRecordCampaginQuestClearReward(uint questId, TimeValueObject now, out DataRecordCampaignQuestClearReward? result) =>
        tryGetClearReward(questId, now, onlyOverwrite: false, static _ => true, out result);

    /// <summary>Whether a row's quest pattern covers a quest; a level of all ones in the row matches everything below it.</summary>
    internal static bool IsConditionMatchedQuestId(uint questId, uint recordQuestId)
    {
        // Goes from the category down, and the first wildcard ends the test. Row 0x02FF0000 covers
        // quest 0x02030405: the categories agree and the world is all ones, so the lower bytes are
        // not read. Row 0x02030400 does not, as stage 0 is no wildcard.
        if ((recordQuestId & _questTypeMask) == _questTypeMask)
            return true;
        if ((questId & CategoryLevel) != (recordQuestId & CategoryLevel))
            return false;
        if ((recordQuestId & _worldMask) == _worldMask)
            return true;
        if ((questId & WorldLevel) != (recordQuestId & WorldLevel))
            return false;
        if ((recordQuestId & _areaMask) == _areaMask)
            return true;
        if ((questId & AreaLevel) != (recordQuestId & AreaLevel))
            return false;

        // The upper three bytes are equal by now, so the full comparison decides on the stage
        // alone.
        return (recordQuestId & _stageMask) == _stageMask || questId == recordQuestId;
    }

    private static bool tryGetClearReward(
        uint questId, TimeValueObject now, bool onlyOverwrite, Func<DataRecordCampaignQuestClearReward, bool> hasReward,
        out DataRecordCampaignQuestClearReward? result)
    {
        // The reward test has to run inside the pick. Applied afterwards, a row without the wanted
        // reward could win on priority and hide one that has it.
        result = pickWinner(DB.Tables?.DataRecordCampaignQuestClearRewardTable.All, now,
            row => (!onlyOverwrite || row.change_type == (uint)eQuestClearRewardChangeType.Overwrite)
                && hasReward(row) && IsConditionMatchedQuestId(questId, row.quest_id));
        return result != null;
    }

    /// <summary>The lowest priority in term whose weekdays include today's game day; table order decides a tie.</summary>
    private static TRecord? pickWinner<TRecord>(
        RecordRangeView<TRecord>? rows, TimeValueObject now, Func<TRecord, bool> applies)
        where TRecord : DataRecordCampaignBase
    {
        if (rows is not { } table)
            return null;

        // The weekday is always today's, whatever time was asked about.
        var today = (uint)GetDayOfWeekBit(DateTimeUtility.GetDayOfWeek());
        TRecord? winner = null;
        var winnerPriority = uint.MaxValue;
        foreach (var row in table)
        {
            // The null check lets a first row with priority uint.MaxValue win, which the starting
            // value would otherwise shut out. With priorities 5, 3 and 3 the second row wins.
            if (!TimeValueObject.withinTerm(row.start_date, row.end_date, now) || (winner != null && row.priority >= winnerPriority))
                continue;
            // A row with no weekday bits never applies; one with 96 is skipped on a Wednesday,
            // whose bit is 4.
            if ((row.day_of_week_bit & today) == 0 || !applies(row))
                continue;

            winner = row;
            winnerPriority = row.priority;
        }

        return winner;
    }
}
