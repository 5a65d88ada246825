using Lorvane.Game.Battle;
using Lorvane.Realtime;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// What a pilot who asked for a room by its number reads when it was not joined: the relay's own answer where it gave one, or
/// what the game found of the room once in it.
/// </summary>
public readonly record struct RoomJoinRefusal(ulong Title, ulong Text)
{
    /// <summary>No room of that number is open to this pilot.</summary>
    public static readonly RoomJoinRefusal NotFound = new(ML.home.multiplay.ROOM_NUMBER_SEARCH_ERROR_TITLE, ML.home.multiplay.ROOM_NUMBER_SEARCH_ERROR_DESCRIPTION);

    public static readonly RoomJoinRefusal Full = new(ML.home.multiplay.ROOM_FULL_TITLE, ML.home.multiplay.ROOM_FULL_TEXT);

    public static readonly RoomJoinRefusal FriendsOnly = new(ML.home.multiplay.ROOM_FRIENDS_ONLY_TITLE, ML.home.multiplay.ROOM_FRIENDS_ONLY_TEXT);

    public static readonly RoomJoinRefusal StageLocked = new(ML.home.multiplay.ROOM_STAGE_LOCKED_TITLE, ML.home.multiplay.ROOM_STAGE_LOCKED_TEXT);

    /// <summary>The relay was not reached, or lost on the way, or did not answer in all the time waited.</summary>
    public static readonly RoomJoinRefusal NoAnswer = new(ML.home.multiplay.JOIN_NO_ANSWER_TITLE, ML.home.multiplay.JOIN_NO_ANSWER_TEXT);

    /// <summary>The relay's answer to a join; a login it could not check is told apart, as the busy notice.</summary>
    public static RoomJoinRefusal of(FwMultiplayErrorCode code) => (RelayError)(int)code switch
    {
        RelayError.RoomFull => Full,
        RelayError.NotAFriend => FriendsOnly,
        RelayError.NoSuchRoom or RelayError.RoomClosed => NotFound,
        _ => NoAnswer,
    };

    /// <summary>Why a room that was joined may not be flown from here, or null when it may.</summary>
    public static RoomJoinRefusal? ofJoined(FwMultiplayRoomInfo? room)
    {
        if (room == null)
            return NotFound;
        uint stageId = InGameLobby.getStageId(room);
        if (!NetCacheQuestInfo.Instance.getPlayableQuestDataList(true).Any(quest => quest.stageId == stageId))
            return StageLocked;
        if (InGameLobby.getParticipableType(room) == InGameLobby.ParticipableType.FriendOnly && !MultiplayRecruitNodeUI.isFriend(InGameLobby.getMasterUserId(room)))
            return FriendsOnly;
        return null;
    }
}
