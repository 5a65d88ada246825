/*
 * Lists, opens and closes rescue calls as queued requests. Each `processFunc` runs one exchange,
 * and a failure there leaves by an exception, so the two bool results are never false: a caller
 * has to look at how the request ended. Only the list request passes on what it received, both as
 * its result and as a badge message.
 */
using Handles = Lorvane.Game.Network.RequestAPI.Rescue;

namespace Lorvane.Game.Network.Rescue;

/// <summary>The rescue calls open to the player.</summary>
public sealed class GetRescueList() : RequestBase<GetRescueList.GetRescueListResult>(TASK_GROUP_ID)
{
    /// <param name="isQuiet">A poll in the background, whose failures the player is not shown.</param>
    public GetRescueList(bool isQuiet)
        : this() => IsQuiet = isQuiet;

    public override string getName() => "getRescueListRequest";

    protected override async Task<GetRescueListResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new Handles.RescueList());
        // A reply without a list becomes an empty one, so neither the message nor the result
        // carries null.
        var result = new GetRescueListResult([.. (reply.RescueList ?? []).Select(rescue => new GetRescueListResult.RescueData(rescue.UserId, rescue.RoomId))]);
        // Sent for an empty list too, so a badge can be cleared; a failed exchange throws above
        // and sends nothing.
        FwMessage2Base.create<IconBadgeEventMessage.UpdateRescueBadgeIcon>().send(result.rescueDataList);
        return result;
    }

    public sealed class GetRescueListResult(IReadOnlyList<GetRescueListResult.RescueData> rescueDataList)
    {
        public IReadOnlyList<RescueData> rescueDataList { get; } = rescueDataList;

        public sealed record RescueData(long userId, uint roomId);
    }
}

/// <summary>Opens a rescue call for the player's battle room.</summary>
public sealed class RescueRecruit(RescueRecruit.RequestData requestParam)
    : RequestBase<RescueRecruit.RequestData, bool>(requestParam)
{
    public override string getName() => "rescueRecruit";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // The fields are read when the queued request runs, and again on a retry, so the caller
        // must leave them alone until it has ended.
        await requetAPI(cancellationToken, new Handles.RescueRecruit(new ReqRescueRecruit
        {
            RoomId = _requestParam.roomId,
            StageId = _requestParam.questStageId,
            RecruitType = (uint)_requestParam.recruitType,
        }));
        return true;
    }

    public sealed class RequestData
    {
        public enum eRecruitType : uint
        {
            /// <summary>
            /// Being zero, this is what goes out when the caller sets no recruit type.
            /// </summary>
            All = 0,
            FriendOnly = 1,
        }

        public uint roomId;
        public uint questStageId;
        public eRecruitType recruitType;
    }
}

public sealed class RescueClose() : RequestBase<bool>(TASK_GROUP_ID)
{
    public override string getName() => "rescueClose";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        await requetAPI(cancellationToken, new Handles.RescueClose());
        return true;
    }
}
