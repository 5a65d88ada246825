using System.Text.Json;

namespace Lorvane.Server;

/// <summary>
/// The road into a battle: the stage lists, the room's start token, and each member's start, which takes the stamina and hands
/// out the drops that the room's token fixed, so every member sees the same ones.
/// </summary>
internal static class QuestOperations
{
    public static void MapQuests(this ApiOperations api)
    {
        api.Map<ReqQuestList, ResQuestList>("quest/list", (call, request) => new ResQuestList { Quests = PlayerQuests.OfWorld(call, call.User, (uint)request.WorldId) }, readsOnly: true);
        api.Map<ReqQuestPreStart, bool, ResQuestPreStart>(
            "quest/pre_start", (prelude, request) => prelude.Rooms.SitTogether(request.RoomId, request.UserIds ?? []), preStart);
        api.Map<ReqQuestStart, ResQuestStart>("quest/start", start);
        api.MapBattle();
        api.MapQuestResults();
    }

    /// <summary>The stage, which must be open to the player; the training flight always is.</summary>
    public static Lorvane.Data.IDataRecordQuestStage OpenStage(ApiCall call, long stageId)
    {
        var catalog = new QuestCatalog(call);
        var stage = catalog.Stage((uint)stageId) ?? throw new ApiRefusal(eServerErrorCode.INVALID_QUEST_MASTER);
        if (!BattleOperations.isTraining(call, stageId) && !catalog.IsOpen(stage.getStageId(), PlayerProgress.Load(call.Db, call.User)))
            throw new ApiRefusal(eServerErrorCode.QUEST_UNOPEN_STAGE);
        return stage;
    }

    /// <summary>
    /// The room's host names its members, who must really sit in the room with it: the token is what lets each of them start,
    /// and what a continue paid by one of them counts on (see <see cref="QuestPlay.CountContinue"/>).
    /// </summary>
    private static ResQuestPreStart preStart(ApiCall call, ReqQuestPreStart request, bool seatedTogether)
    {
        var stage = OpenStage(call, request.StageId);
        var members = (request.UserIds ?? []).Distinct().ToList();
        if (!members.Contains(call.User) || members.Count > stage.getCapacityMax() || members.Count < 1)
            throw new ApiRefusal(eServerErrorCode.INVALID_QUEST_CAPACITY);
        if (!members.TrueForAll(member => PlayerStore.Exists(call.Db, member)))
            throw new ApiRefusal(eServerErrorCode.NOT_FOUND_USER);
        if (!seatedTogether)
            throw new ApiRefusal(eServerErrorCode.INVALID_QUEST_CAPACITY);

        var token = Secrets.NewToken();
        var drops = StageDropLottery.Draw(call, stage.getStageId());
        call.Db.Execute("DELETE FROM quest_tokens WHERE issued_at < $old", ("$old", call.Now - call.Rules.Quests.TokenLifeSeconds));
        call.Db.Execute(
            "INSERT INTO quest_tokens (token, stage_id, room_id, members, drops, issued_at) VALUES ($token, $stage, $room, $members, $drops, $now)",
            ("$token", token), ("$stage", stage.getStageId()), ("$room", request.RoomId), ("$members", JsonSerializer.Serialize(members)),
            ("$drops", JsonSerializer.Serialize(drops, JsonFields)), ("$now", call.Now));
        return new ResQuestPreStart { Token = token };
    }

    private static ResQuestStart start(ApiCall call, ReqQuestStart request)
    {
        var stage = OpenStage(call, request.StageId);
        // No token issued holds a NUL, and PostgreSQL cannot even look one up: it failed the request with the generic failure.
        if (request.Token?.Contains('\0', StringComparison.Ordinal) == true)
            throw new ApiRefusal(eServerErrorCode.INVALID_QUEST);
        var token = call.Db.Query(
            "SELECT members, drops, issued_at FROM quest_tokens WHERE token = $token AND stage_id = $stage AND room_id = $room",
            row => (Members: JsonSerializer.Deserialize<List<long>>(row.GetString(0)) ?? [], Drops: row.GetString(1), IssuedAt: row.GetInt64(2)),
            ("$token", request.Token ?? ""), ("$stage", stage.getStageId()), ("$room", request.RoomId)).FirstOrDefault();
        if (token.Members == null || token.IssuedAt + call.Rules.Quests.TokenLifeSeconds < call.Now || !token.Members.Contains(call.User))
            throw new ApiRefusal(eServerErrorCode.INVALID_QUEST);

        var progress = PlayerProgress.Load(call.Db, call.User);
        var state = progress.Of(stage.getStageId());
        var today = PlayerQuests.Today(call);
        if (stage.getDailyPlayLimitNum() > 0 && state.PlaysOn(today) >= stage.getDailyPlayLimitNum())
            throw new ApiRefusal(eServerErrorCode.QUEST_OVER_LIMIT_NUM);
        if (isSharedLimitReached(call, stage.getStageId(), progress, today))
            throw new ApiRefusal(eServerErrorCode.QUEST_OVER_LIMIT_NUM);

        StaminaSpending.Spend(call, stage.getUseStamina());
        PlayerProgress.Save(call.Db, call.User, state with
        {
            ClearStatus = Math.Max(state.ClearStatus, PlayerProgress.ClearStatus.ChallengedNotCleared),
            PlaysToday = state.PlaysOn(today) + 1,
            PlayDay = today,
        });

        var drops = JsonSerializer.Deserialize<ResQuestStart>(token.Drops, JsonFields) ?? new ResQuestStart();
        QuestPlay.Begin(call, stage.getStageId(), request.RoomId, request.Token!, token.Members, drops);
        return drops;
    }

    /// <summary>An event or challenge may limit the plays of all its stages together in a day.</summary>
    private static bool isSharedLimitReached(ApiCall call, uint stageId, PlayerProgress progress, long today)
    {
        var catalog = new QuestCatalog(call);
        var limit = catalog.SharedDailyLimit(stageId);
        return limit > 0 && catalog.StagesSharingLimit(stageId).Sum(stage => (long)progress.Of(stage).PlaysOn(today)) >= limit;
    }

    public static readonly JsonSerializerOptions JsonFields = new() { IncludeFields = true };
}
