/*
 * Covers finding, asking for and dropping a mentor, dropping a mentee, and receiving mission
 * rewards. MentorList sends the empty record but gets a typed reply.
 */
namespace Lorvane.Game.Network.RequestAPI.Mentor;

// The operations of this group: each handle names its path and its two records.
public sealed class MentorList() : APITaskHandle_NoRequestParam<ResMentorList>
{
    public override string getApiName() => "mentor/list";
}

public sealed class MentorSearch(ReqMentorSearch request) : APITaskHandle<ReqMentorSearch, ResMentorSearch>(request)
{
    public override string getApiName() => "mentor/search";
}

public sealed class MentorRequest(ReqMentorRequest request) : APITaskHandle<ReqMentorRequest, ResMentorRequest>(request)
{
    public override string getApiName() => "mentor/request";
}

/// <summary>
/// Sends and receives only empty records, so there is nothing in the result to read: a caller that
/// shows the mentor must update its own view after success. MenteeDelete differs, with a record
/// each way.
/// </summary>
public sealed class MentorDelete() : APITaskHandle_NoRequestAndResponseParam
{
    public override string getApiName() => "mentor/delete";
}

public sealed class MenteeDelete(ReqMentorMenteeDelete request) : APITaskHandle<ReqMentorMenteeDelete, ResMentorMenteeDelete>(request)
{
    public override string getApiName() => "mentor/mentee_delete";
}

public sealed class MentorMissionReceive(ReqMentorMissionReceive request) : APITaskHandle<ReqMentorMissionReceive, ResMentorMissionReceive>(request)
{
    public override string getApiName() => "mentor/mission_receive";
}
