/*
 * Opens a play of a stage in two exchanges and turns the server's drop lists into client types.
 * The pre-start sends the stage, the room and the member ids and hands back a token; neither
 * request stores it, so the caller must carry it into the start request's _preStartQuestToken. The
 * start's reply is converted at once, in the constructor of QuestStartResult and the initializers
 * of its nested classes. A required part missing from that reply therefore throws
 * InvalidDataException, and the caller gets no partly filled result.
 */
using Lorvane.Game.Network.Common;
using QuestHandles = Lorvane.Game.Network.RequestAPI.Quest;

namespace Lorvane.Game.Network.Quest;

/// <summary>The room's host asks for the token that every member then starts the stage with.</summary>
public sealed class QuestPreStartRequest(QuestPreStartRequest.RequestData requestParam)
    : RequestBase<QuestPreStartRequest.RequestData, QuestPreStartResult>(requestParam)
{
    public override string getName() => "questPreStart";

    protected override async Task<QuestPreStartResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new QuestHandles.QuestPreStart(new ReqQuestPreStart
        {
            StageId = _requestParam._stageId,
            RoomId = _requestParam._roomId,
            UserIds = [.. _requestParam._userIdList],
        }));
        // A reply without a token does not fail here: the result then holds an empty string, not
        // null.
        return new QuestPreStartResult(reply.Token ?? "");
    }

    public sealed class RequestData
    {
        public uint _stageId;
        public uint _roomId;
        public List<long> _userIdList = [];
    }
}

public sealed record QuestPreStartResult(string token);

/// <summary>A member's start of the stage: the server takes the stamina and says where the drops are.</summary>
public sealed class QuestStartRequest(QuestStartRequest.RequestData requestParam)
    : RequestBase<QuestStartRequest.RequestData, QuestStartResult>(requestParam)
{
    public override string getName() => "questStart";

    protected override async Task<QuestStartResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new QuestHandles.QuestStart(new ReqQuestStart
        {
            StageId = _requestParam._stageId,
            RoomId = _requestParam._roomId,
            Token = _requestParam._preStartQuestToken,
        }));
        return new QuestStartResult(reply);
    }

    /// <summary>
    /// Writes the config whenever this step runs, with no changed flag such as QuestResultRequest
    /// keeps.
    /// </summary>
    protected override void onFinishProcess() => PlayerConfigDataManager.Instance.saveConfig();

    public sealed class RequestData
    {
        public uint _stageId;
        public uint _roomId;
        public string _preStartQuestToken = "";
    }
}

/// <summary>The drops of a play: on stage objects, and on enemies by their index in the stage's enemy list.</summary>
public sealed class QuestStartResult
{
    public QuestStartResult(ResQuestStart start)
    {
        // Only a missing list is an error; an empty one gives an empty array.
        placeObjDataList = [.. (start.PlaceObjectDataList ?? throw new InvalidDataException("The start has no object drops.")).Select(place => new PlaceObjData(place))];
        // Enemies with no drops are left out, so positions here need not match the reply's: drop
        // counts of 2, 0 and 1 give two entries, the second being the reply's third. Find an enemy
        // by its type and placeId, not by its position.
        enemyDropDataList = [.. (start.EnemyDropDataList ?? throw new InvalidDataException("The start has no enemy drops."))
            .Where(enemy => enemy.DropDataList is { Count: > 0 }).Select(enemy => new EnemyDropData(enemy))];
    }

    public PlaceObjData[] placeObjDataList { get; }

    public EnemyDropData[] enemyDropDataList { get; }

    public sealed class PlaceObjData(ResPlaceObjectData place)
    {
        public uint placeId { get; } = place.PlacementId;

        /// <summary>
        /// One object without a drop fails the whole start result, whereas an enemy without drops
        /// is merely skipped.
        /// </summary>
        public DropData dropData { get; } = new(place.DropData ?? throw new InvalidDataException("An object drop has no drop."));
    }

    public sealed class EnemyDropData(ResEnemyDropData enemy)
    {
        public BattleEndRequest.RequestData.EnemyDestoryInfo.eEnemyType enemyType { get; } = NetworkDef.convServerDestroyEnemyTypeToClient(enemy.EnemyType);

        public uint placeId { get; } = enemy.PlacementId;

        /// <summary>
        /// The null-forgiving mark relies on the filter in QuestStartResult's constructor; an enemy
        /// passed in with a null list would throw here.
        /// </summary>
        public DropData[] dropDataList { get; } = [.. enemy.DropDataList!.Select(drop => new DropData(drop))];
    }

    public sealed class DropData(ResDropData drop)
    {
        public uint dropId { get; } = drop.DropId;

        public eDropObjType dropObjType { get; } = NetworkDef.convServerDropObjTypeToClient(drop.DropItemType);

        public uint dropObjValueId { get; } = drop.DropItemValueId;
    }
}
