using System.Collections;
using Lorvane.Game.Battle;
using Lorvane.Game.Network.Friend;

namespace Lorvane.Game.Screens.Quest;

// Preparing a search, waiting for its answers, and the filter and hand-over at its end.
public sealed partial class MultiplaySearchRoomManager
{
    private IEnumerator initRoutine(SearchType type, uint stageId)
    {
        while (_roomSearchWait || _friendSearchWait || _request)
            yield return null;

        _request = true;
        _loginCheckPaused = false;
        resetSearch();
        // Only a player who has logged in has friends to load.
        if (NetCachePlayerInfo.Instance.get() != null)
            yield return ReloadFriends();
        var friendIds = NetCachePlayerInfo.Instance.get()?.friendListInfo?.friendList?.Select(friend => friend.userId.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        if (friendIds is { Length: > 0 } && FwMultiplayManager.checkInstance())
        {
            _friendSearchWait = true;
            FwMultiplayManager.Instance.findFriends(InGameLobby.LobbyInfo, friendIds, includedPrivateRoom: false);
            yield return waitAnswer(() => _friendSearchWait);
        }

        _friends ??= [];
        _playableQuests = [.. playableStages(type, stageId)];
        foreach (long id in _playableQuests)
        {
            if (AppDef.getStageType((uint)id) == AppDef.StageType.Quest)
            {
                _normalMin = Math.Min(_normalMin, id);
                _normalMax = Math.Max(_normalMax, id);
                continue;
            }

            long area = AppDef.getAreaId((uint)id);
            if (_eventAreas.TryGetValue(area, out var range))
            {
                _eventAreas[area] = (Math.Min(range.min, id), Math.Max(range.max, id));
            }
            else
            {
                _eventAreas[area] = (id, id);
                _eventAreaOrder.Add(area);
            }
        }
    }

    /// <summary>
    /// Loads the player's friend lists afresh and waits for them, so that a friendship accepted by the other pilot since this game
    /// last looked counts at once; a load that fails leaves the lists as they were, after the request has said why.
    /// </summary>
    private static IEnumerator ReloadFriends()
    {
        var reload = new ReloadFriendList();
        reload.request();
        while (!reload.IsFinished)
            yield return null;
    }

    /// <summary>The cached stages under their play limit that a search of the kind may return; never the hidden world's.</summary>
    public static IEnumerable<long> playableStages(SearchType type, uint stageId)
    {
        if (!NetCacheQuestInfo.Instance.IsSetup)
            return [];

        var stages = NetCacheQuestInfo.Instance.getPlayableQuestDataList(true).Select(quest => quest.stageId).Where(id => !AppDef.isHideWorld(id));
        return type switch
        {
            SearchType.Quest => stages.Where(id => id == stageId).Select(id => (long)id),
            SearchType.Event => stages.Where(id => AppDef.getStageType(id) == AppDef.StageType.Event).Select(id => (long)id),
            SearchType.Boss => stages.Where(id => DataTableQuestStage._Data?.findByStageId(id, true)?.getContentId() == (uint)AppDef.StageContent.Boss).Select(id => (long)id),
            _ => stages.Select(id => (long)id),
        };
    }

    /// <summary>
    /// Waits for the lobby to answer, through the relay's knocking when it cannot check the login yet. An answer that never comes
    /// ends the search with no rooms rather than holding every later search behind it.
    /// </summary>
    private IEnumerator waitAnswer(Func<bool> isWaiting)
    {
        var timer = new FwTimer(RelayAnswerWait.seconds(SEARCH_TIMEOUT_TIME));
        timer.setUnscaledTimer(true);
        while (isWaiting())
        {
            if (timer.update())
            {
                FwDebugLog.PrintWarning("The lobby did not answer the room search in time.");
                _requestRooms.Clear();
                _roomSearchWait = false;
                _friendSearchWait = false;
                _request = false;
                yield break;
            }

            yield return null;
        }
    }

    private void finalize(SearchType type)
    {
        try
        {
            var playable = (_playableQuests ?? []).ToHashSet();
            var friends = _friends ?? [];
            var notReached = 0;
            for (int i = _requestRooms.Count - 1; i >= 0; i--)
            {
                if (!isHidden(_requestRooms[i], type, playable, friends))
                    continue;
                if (isOnStageNotReached(_requestRooms[i], type, playable, friends))
                    notReached++;
                _requestRooms.RemoveAt(i);
            }

            if (_loginCheckPaused)
                FwMessage2Base.create<MultiplayRoomSearchPaused>().send();
            FwMessage2Base.create<MultiplayRoomsOnStagesNotReached>().send(notReached);
            FwMessage2Base.create<MultiplayRoomListUpdate>().send([.. _requestRooms]);
        }
        finally
        {
            endSearch();
        }
    }

    /// <summary>Clears what one search gathered, so that the next one starts afresh.</summary>
    private void endSearch()
    {
        _roomSearchWait = false;
        _friendSearchWait = false;
        _request = false;
        _loginCheckPaused = false;
        resetSearch();
        _friends = null;
        _playableQuests = null;
    }

    /// <summary>A room is left out when it is closed, of a stage not playable, or open only to its number or its host's friends.</summary>
    public static bool isHidden(FwMultiplayRoomInfo room, SearchType type, IReadOnlySet<long> playable, IReadOnlyList<FwMultiplayFriendInfo> friends) =>
        !room.IsJoinable || !playable.Contains(InGameLobby.getStageId(room)) || !isOpenTo(room, type, friends);

    /// <summary>
    /// A room that would be listed but for its stage, which this pilot may not fly yet: a pilot who fell out of his friends' last
    /// battle sees their room on the next stage go, and the list must not say that no room is open at all.
    /// </summary>
    public static bool isOnStageNotReached(FwMultiplayRoomInfo room, SearchType type, IReadOnlySet<long> playable, IReadOnlyList<FwMultiplayFriendInfo> friends) =>
        room.IsJoinable && !playable.Contains(InGameLobby.getStageId(room)) && !AppDef.isHideWorld(InGameLobby.getStageId(room)) && isOpenTo(room, type, friends);

    /// <summary>Whether the room lets this pilot in: one open only to its number shows only to a search by number, a friends' room only to its host's friends.</summary>
    private static bool isOpenTo(FwMultiplayRoomInfo room, SearchType type, IReadOnlyList<FwMultiplayFriendInfo> friends)
    {
        var participable = InGameLobby.getParticipableType(room);
        if (participable == InGameLobby.ParticipableType.RoomNumberOnly && type != SearchType.Number)
            return false;

        string master = InGameLobby.getMasterUserId(room).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return participable != InGameLobby.ParticipableType.FriendOnly || friends.Any(friend => friend.UserId == master);
    }

    private void resetSearch()
    {
        _requestRooms.Clear();
        _normalMin = long.MaxValue;
        _normalMax = long.MinValue;
        _eventAreas.Clear();
        _eventAreaOrder.Clear();
    }
}

/// <summary>The rooms that one search found.</summary>
public sealed class MultiplayRoomListUpdate : FwMessage2<FwMultiplayRoomInfo[]>;

/// <summary>How many rooms that the search found are left out for their stages alone, which the pilot has not reached; sent before the list.</summary>
public sealed class MultiplayRoomsOnStagesNotReached : FwMessage2<int>;

/// <summary>The search that is about to hand over its list found none because the relay could not check the login; sent first.</summary>
public sealed class MultiplayRoomSearchPaused : FwMessage2;
