/*
 * Covers the quest calls, from the list through the start, the battle and the result to skipping.
 * The handles hold no state in common and enforce no order among themselves; the caller decides
 * which to send. BattleEnd is the one that also changes how a refusal is told.
 */
namespace Lorvane.Game.Network.RequestAPI.Quest;

// The operations of this group: each handle names its path and its two records.
public sealed class GetQuestList(ReqQuestList request) : APITaskHandle<ReqQuestList, ResQuestList>(request)
{
    public override string getApiName() => "quest/list";
}

public sealed class QuestPreStart(ReqQuestPreStart request) : APITaskHandle<ReqQuestPreStart, ResQuestPreStart>(request)
{
    public override string getApiName() => "quest/pre_start";
}

public sealed class QuestStart(ReqQuestStart request) : APITaskHandle<ReqQuestStart, ResQuestStart>(request)
{
    public override string getApiName() => "quest/start";
}

public sealed class BattleStart(ReqQuestBattleStart request) : APITaskHandle<ReqQuestBattleStart, ResQuestBattleStart>(request)
{
    public override string getApiName() => "quest/battle_start";
}

/// <summary>
/// Claims INVALID_BATTLE alone as a refusal its caller tells, so whoever sends this handle must
/// deal with that code. Any other code answers false, without asking the base class.
/// </summary>
public sealed class BattleEnd(ReqQuestBattleEnd request) : APITaskHandle<ReqQuestBattleEnd, ResQuestBattleEnd>(request)
{
    public override string getApiName() => "quest/battle_end";

    // The battle tells a refused end itself, with the server's reason, and goes home: the generic dialog led to the title.
    protected override bool isRefusalToldByCaller(eServerErrorCode code) => code == eServerErrorCode.INVALID_BATTLE;
}

public sealed class QuestResult(ReqQuestResult request) : APITaskHandle<ReqQuestResult, ResQuestResult>(request)
{
    public override string getApiName() => "quest/result";
}

public sealed class ReadQuestStory(ReqQuestReadStory request) : APITaskHandle<ReqQuestReadStory, ResQuestReadStory>(request)
{
    public override string getApiName() => "quest/read_story";
}

/// <summary>
/// Takes no arguments: the request is the empty record, so the call itself names no battle or
/// quest.
/// </summary>
public sealed class BattleContinue() : APITaskHandle_NoRequestParam<ResQuestBattleContinue>
{
    public override string getApiName() => "quest/battle_continue";
}

public sealed class QuestSkip(ReqQuestSkip request) : APITaskHandle<ReqQuestSkip, ResQuestSkip>(request)
{
    public override string getApiName() => "quest/skip";
}
