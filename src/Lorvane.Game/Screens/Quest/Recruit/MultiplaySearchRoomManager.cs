using System.Collections;
using Lorvane.Game.Battle;
using Lorvane.Game.Network.Rescue;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// Finds the battle rooms that the player may join, friends' rooms first, and hands them over as one room list message. Searches run
/// one at a time; one started while another runs waits for it.
/// </summary>
public sealed partial class MultiplaySearchRoomManager : FwScriptSingletonBase<MultiplaySearchRoomManager>,
    IFwMessage2Listener<FwMultiplaySystemMessage.RoomListUpdate>, IFwMessage2Listener<FwMultiplaySystemMessage.FriendListUpdate>,
    IFwMessage2Listener<FwMultiplaySystemMessage.RoomSearchFailed>
{
    /// <summary>How long an answer of the lobby is waited for, past the relay's own knocking, before the search ends with no rooms.</summary>
    public const float SEARCH_TIMEOUT_TIME = 10;

    private readonly List<FwMultiplayRoomInfo> _requestRooms = [];
    private readonly Dictionary<long, (long min, long max)> _eventAreas = [];
    private readonly List<long> _eventAreaOrder = [];
    private readonly List<Routine> _searches = [];
    private bool _roomSearchWait;
    private bool _friendSearchWait;
    private bool _request;
    private bool _loginCheckPaused;
    private FwMultiplayFriendInfo[]? _friends;
    private long[]? _playableQuests;
    private long _normalMin = long.MaxValue;
    private long _normalMax = long.MinValue;
    private IDisposable? _listener;

    public enum SearchType
    {
        All,
        Boss,
        Event,
        Number,
        Quest,
        Rescue,
    }

    public bool isSearching => _request;

    public void searchAll() => startSearch(searchDefaultRoutine(SearchType.All, 0));

    public void searchBoss() => startSearch(searchDefaultRoutine(SearchType.Boss, 0));

    public void searchEvent() => startSearch(searchDefaultRoutine(SearchType.Event, 0));

    public void searchQuest(uint stageId) => startSearch(searchDefaultRoutine(SearchType.Quest, stageId));

    public void searchNumber(uint roomNumber) => startSearch(searchRoomNumberRoutine(roomNumber));

    public void searchRescue(IReadOnlyCollection<GetRescueList.GetRescueListResult.RescueData> rescueList) => startSearch(searchRescueRoutine(rescueList));

    /// <summary>
    /// Ends every search under way or waiting its turn, unanswered and untold. A player who joins a room comes first: the relay
    /// takes a search only from outside any room, so a search asked after the join would take the player out of the room again.
    /// </summary>
    public void abandonSearches()
    {
        foreach (var search in _searches)
            search.Stop();
        _searches.Clear();
        endSearch();
    }

    public void receiveMessage(FwMultiplaySystemMessage.FriendListUpdate message)
    {
        if (!_friendSearchWait)
            return;

        _friends = message.Payload;
        _friendSearchWait = false;
    }

    public void receiveMessage(FwMultiplaySystemMessage.RoomSearchFailed message)
    {
        if ((_roomSearchWait || _friendSearchWait) && RelayPauseNotice.isPause(message.Payload))
            _loginCheckPaused = true;
    }

    public void receiveMessage(FwMultiplaySystemMessage.RoomListUpdate message)
    {
        if (!_roomSearchWait)
            return;

        var rooms = message.Payload ?? [];
        if (_requestRooms.Count == 0)
        {
            _requestRooms.AddRange(rooms);
        }
        else
        {
            var known = _requestRooms.Select(room => room.RoomId).ToHashSet();
            _requestRooms.AddRange(rooms.Where(room => !known.Contains(room.RoomId)));
        }

        _roomSearchWait = false;
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _listener = FwMessage2Manager.attachListener(this);
    }

    protected override void processOnDestroy()
    {
        _listener?.Dispose();
        _listener = null;
        base.processOnDestroy();
    }

    private void startSearch(IEnumerator steps)
    {
        _searches.RemoveAll(search => search.IsDone);
        _searches.Add(StartRoutine(steps));
    }

    private IEnumerator searchDefaultRoutine(SearchType type, uint stageId)
    {
        yield return initRoutine(type, stageId);
        if (isAsking && _friends is { Length: > 0 } friends)
            yield return findRoomNumbers([.. friends.Select(friend => long.TryParse(friend.RoomId, System.Globalization.CultureInfo.InvariantCulture, out long number) ? number : -1)]);

        if (isAsking)
        {
            _roomSearchWait = true;
            searchRoom(defaultCondition());
            yield return waitAnswer(() => _roomSearchWait);
        }

        finalize(type);
    }

    private IEnumerator searchRoomNumberRoutine(uint roomNumber)
    {
        yield return initRoutine(SearchType.Number, 0);
        if (isAsking)
            yield return findRoomNumbers([roomNumber]);
        finalize(SearchType.Number);
    }

    private IEnumerator searchRescueRoutine(IReadOnlyCollection<GetRescueList.GetRescueListResult.RescueData> rescueList)
    {
        yield return initRoutine(SearchType.Rescue, 0);
        if (isAsking)
            yield return findRoomNumbers([.. rescueList.Select(rescue => (long)rescue.roomId)]);

        for (int i = _requestRooms.Count - 1; i >= 0; i--)
        {
            var room = _requestRooms[i];
            if (!rescueList.Any(rescue => MultiplayRoomProperty.roomName(rescue.roomId) == room.RoomId && rescue.userId == InGameLobby.getMasterUserId(room)))
                _requestRooms.RemoveAt(i);
        }

        finalize(SearchType.Rescue);
    }

    /// <summary>
    /// Whether the search goes on asking the relay: a relay that could not check the login for all the while it was knocked at
    /// would only be knocked at as long again, so the search ends there and tells why.
    /// </summary>
    private bool isAsking => _request && !_loginCheckPaused;

    private IEnumerator findRoomNumbers(long[] roomNumbers)
    {
        _roomSearchWait = true;
        searchRoom(FwMultiplaySearchRoomCondition.create()
            .intProperty(InGameLobby.PropertyName.LobbyType).equalTo((long)InGameLobby.LobbyType.Multiplay)
            .and().intProperty(InGameLobby.PropertyName.RoomId).into(roomNumbers)
            .end());
        yield return waitAnswer(() => _roomSearchWait);
    }

    private static void searchRoom(FwMultiplaySearchRoomCondition condition)
    {
        if (FwMultiplayManager.checkInstance())
            FwMultiplayManager.Instance.searchRoom(InGameLobby.LobbyInfo, condition, null, null);
    }

    /// <summary>The rooms open to everybody of the playable quests and of each playable event area.</summary>
    private FwMultiplaySearchRoomCondition defaultCondition()
    {
        var quests = FwMultiplaySearchRoomCondition.create()
            .intProperty(InGameLobby.PropertyName.LobbyType).equalTo((long)InGameLobby.LobbyType.Multiplay)
            .and().intProperty(InGameLobby.PropertyName.ParticipableType).equalTo((long)InGameLobby.ParticipableType.All)
            .and().bracketStart().intProperty(InGameLobby.PropertyName.QuestId).between(_normalMin, _normalMax);
        foreach (long area in _eventAreaOrder)
        {
            var (min, max) = _eventAreas[area];
            quests = quests.or().intProperty(InGameLobby.PropertyName.QuestId).between(min, max);
        }

        return quests.bracketEnd().end();
    }
}
