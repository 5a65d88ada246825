/*
 * Runs the mentor system's calls: listing, searching, requesting, deleting and taking mission
 * rewards. Each request makes a single call, and all but the mentor deletion turn the reply into a
 * result record through MentorInfo, MentorMissionInfo and the list helpers of MentorViews. The
 * mentor state itself is not cached here, so a caller keeps the result it was given or asks again.
 * Only the reward request writes to the caches, because it changes what the player owns.
 */
using Lorvane.Game.Network.Common;
using MentorHandles = Lorvane.Game.Network.RequestAPI.Mentor;

namespace Lorvane.Game.Network.Mentor;

public sealed class MentorInfo(ResMentor mentor)
{
    /// <summary>
    /// A mentor without a profile cannot be shown, so construction throws and the request that was
    /// building its result fails with it.
    /// </summary>
    public UserProfileMentorMentee profile { get; } = new(mentor.Profile ?? throw new InvalidDataException("The mentor has no profile."));

    /// <summary>
    /// These are the mentees of this mentor. The player's own mentees travel separately, as
    /// myMenteeList in the results.
    /// </summary>
    public IReadOnlyList<UserProfileMentorMentee> menteeList { get; } = MentorViews.profiles(mentor.MenteeList);
}

public sealed class MentorMissionInfo(ResMentorMission mission)
{
    public enum eStatus : uint
    {
        NotAchieved = 0,
        NotReceived = 1,
        Received = 2,
    }

    public long mentorMissionId { get; } = mission.MentorMissionId;

    public uint num { get; } = mission.Num;

    /// <summary>
    /// The server's status goes through a conversion in NetworkDef and not a plain cast, unlike the
    /// fail types further down.
    /// </summary>
    public eStatus status { get; } = NetworkDef.convServerMentorMissionStatusToClient(mission.Status);
}

internal static class MentorViews
{
    /// <summary>
    /// A null list from the server becomes an empty one, so callers can loop over the result
    /// without a null check. The server's order is kept.
    /// </summary>
    public static IReadOnlyList<UserProfileMentorMentee> profiles(List<ResProfile>? list) => [.. (list ?? []).Select(profile => new UserProfileMentorMentee(profile))];

    public static IReadOnlyList<MentorMissionInfo> missions(List<ResMentorMission>? list) => [.. (list ?? []).Select(mission => new MentorMissionInfo(mission))];
}

/// <summary>The player's mentor, mentees and mentor missions.</summary>
public sealed class GetListInfo() : RequestBase<GetListInfoResult>(TASK_GROUP_ID)
{
    public override string getName() => "getListInfo";

    protected override async Task<GetListInfoResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new MentorHandles.MentorList());
        // Having no mentor is a normal state here and gives a null mentor, whereas the search and
        // the mentor request throw when the reply lacks one. A missing hash becomes an empty
        // string.
        return new GetListInfoResult(
            reply.Mentor == null ? null : new MentorInfo(reply.Mentor), MentorViews.profiles(reply.MenteeList), reply.MenteeUserIdListHash ?? "",
            MentorViews.missions(reply.MentorMissionList));
    }
}

public sealed record GetListInfoResult(
    MentorInfo? mentor, IReadOnlyList<UserProfileMentorMentee> myMenteeList, string menteeUserIdListHash, IReadOnlyList<MentorMissionInfo> mentorMissionList);

public sealed class MentorSearch(MentorSearch.RequestData requestParam)
    : RequestBase<MentorSearch.RequestData, MentorSearchResult>(requestParam)
{
    public override string getName() => "mentorSearch";

    protected override async Task<MentorSearchResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new MentorHandles.MentorSearch(new ReqMentorSearch { UserId = _requestParam.targetUserId }));
        // A search without a match ends in an exception, not in an empty result, so searchResult
        // is always set when the request succeeds.
        return new MentorSearchResult(new MentorInfo(reply.Mentor ?? throw new InvalidDataException("The search found no mentor.")));
    }

    public sealed class RequestData
    {
        public long targetUserId;
    }
}

public sealed record MentorSearchResult(MentorInfo searchResult);

public sealed class MentorRequest(MentorRequest.RequestData requestParam)
    : RequestBase<MentorRequest.RequestData, MentorRequestResult>(requestParam)
{
    public override string getName() => "mentorRequest";

    protected override async Task<MentorRequestResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new MentorHandles.MentorRequest(new ReqMentorRequest { UserId = _requestParam.targetUserId }));
        // The reply brings the whole mentor state after the request, so the screen can be redrawn
        // from this result without running GetListInfo.
        return new MentorRequestResult(
            new MentorInfo(reply.Mentor ?? throw new InvalidDataException("The reply has no mentor.")), MentorViews.profiles(reply.MenteeList),
            reply.MenteeUserIdListHash ?? "", MentorViews.missions(reply.MentorMissionList));
    }

    public sealed class RequestData
    {
        public long targetUserId;
    }
}

public sealed record MentorRequestResult(
    MentorInfo mentor, IReadOnlyList<UserProfileMentorMentee> myMenteeList, string menteeUserIdListHash, IReadOnlyList<MentorMissionInfo> mentorMissionList);

public sealed class MentorDelete() : RequestBase<bool>(TASK_GROUP_ID)
{
    public override string getName() => "mentorDelete";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // The reply is not read and the caller learns only that the call succeeded; the lists as
        // they stand afterwards come from GetListInfo.
        await requetAPI(cancellationToken, new MentorHandles.MentorDelete());
        return true;
    }
}

public sealed class MenteeDelete(MenteeDelete.RequestData requestParam)
    : RequestBase<MenteeDelete.RequestData, MenteeDeleteResult>(requestParam)
{
    public override string getName() => "menteeDelete";

    protected override async Task<MenteeDeleteResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new MentorHandles.MenteeDelete(new ReqMentorMenteeDelete { UserId = _requestParam.targetUserId }));
        // The lists are those of the reply, so nothing has to be removed from the old mentee list
        // by hand. The result has no mentor, since only the mentee side is reported.
        return new MenteeDeleteResult(MentorViews.profiles(reply.MenteeList), reply.MenteeUserIdListHash ?? "", MentorViews.missions(reply.MentorMissionList));
    }

    public sealed class RequestData
    {
        public long targetUserId;
    }
}

public sealed record MenteeDeleteResult(IReadOnlyList<UserProfileMentorMentee> myMenteeList, string menteeUserIdListHash, IReadOnlyList<MentorMissionInfo> mentorMissionList);

/// <summary>Takes the rewards of mentor missions; one that pays nothing comes back with its reason.</summary>
public sealed class MentorRewardReceive(MentorRewardReceive.RequestData requestParam)
    : RequestBase<MentorRewardReceive.RequestData, MentorRewardReceiveResult>(requestParam)
{
    public override string getName() => "mentorRewardReceive";

    protected override async Task<MentorRewardReceiveResult> processFunc(CancellationToken cancellationToken)
    {
        // The ids are copied into a new list, so the caller's list is not shared with the message.
        var reply = await exchange(cancellationToken, new MentorHandles.MentorMissionReceive(new ReqMentorMissionReceive { MentorMissionIdList = [.. _requestParam.targetMissionIdList] }));
        // The caches take the changed objects before the result is built, so they are already up
        // to date when the caller shows the rewards.
        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjectInfo);
        // Rewards and failures can arrive together, and a failed mission does not throw: if 5 pays
        // and 6 was taken before, the rewards are those of 5 and failMissionList holds 6 with
        // AlreadyReceived.
        return new MentorRewardReceiveResult(
            RewardData.listOf(reply.RewardList),
            MentorViews.missions(reply.MentorMissionList),
            [.. (reply.FailReceiveMentorMissionList ?? []).Select(fail => new MentorRewardReceiveResult.FailInfo(fail.MentorMissionId, (MentorRewardReceiveResult.FailInfo.eFailType)fail.FailType))]);
    }

    public sealed class RequestData
    {
        public List<long> targetMissionIdList = [];
    }
}

public sealed record MentorRewardReceiveResult(RewardData[] rewardList, IReadOnlyList<MentorMissionInfo> mentorMissionInfoList, MentorRewardReceiveResult.FailInfo[] failMissionList)
{
    public sealed record FailInfo(long mentorMissionId, FailInfo.eFailType failType)
    {
        /// <summary>
        /// The server's number is cast to this type unchecked, so a value such as 4 arrives without
        /// a name and a switch needs a default branch. The numbers differ from those of the
        /// ordinary missions, where 3 is NotExist.
        /// </summary>
        public enum eFailType : uint
        {
            PossessionLimit = 1,
            NotExist = 2,
            AlreadyReceived = 3,
            Other = 99,
        }
    }
}
