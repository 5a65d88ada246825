namespace Lorvane.Server;

/// <summary>
/// The rank at which each other member of a battle ends it, for the result's member rows. Every member's end is recorded before
/// any result is asked for, but each member is paid when its own result is asked: a member not yet paid for a clear of this
/// battle is told at the rank that the clear's experience takes it to, so every member's result shows every member's new rank.
/// </summary>
internal static class GuestRanks
{
    public static uint After(ApiCall call, QuestPlay play, IDataRecordQuestStage stage, long member)
    {
        var (level, exp) = call.Db.Query(
            "SELECT level, exp FROM users WHERE user_id = $user", row => (row.GetInt64(0), row.GetInt64(1)), ("$user", member)).FirstOrDefault();
        var unpaidClear = play.Token.Length > 0 && QuestPlay.Load(call.Db, member) is { Stage: QuestPlay.State.Ended, IsClear: true } theirs
            && theirs.Token == play.Token && theirs.StageId == play.StageId;
        return (uint)(unpaidClear ? Math.Max(level, PlayerLevels.LevelOf(call, exp + stage.getGetUserExp())) : level);
    }
}
