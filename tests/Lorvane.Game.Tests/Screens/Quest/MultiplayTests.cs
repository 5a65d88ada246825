using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Screens.Quest;
using Button = Lorvane.Game.Screens.Quest.MultiplayRoomSettingDialogUIController.eButton;
using Setting = Lorvane.Game.Screens.Quest.MultiplayScreen.eRoomSettingType;

namespace Lorvane.Game.Tests.Screens.Quest;

public sealed class MultiplayTests : QuestFixture
{
    private sealed class RoomLists : IFwMessage2Listener<MultiplayRoomListUpdate>, IFwMessage2Listener<MultiplayRoomsOnStagesNotReached>
    {
        public List<FwMultiplayRoomInfo[]> Received { get; } = [];

        public List<int> NotReached { get; } = [];

        public void receiveMessage(MultiplayRoomListUpdate message) => Received.Add(message.Payload!);

        public void receiveMessage(MultiplayRoomsOnStagesNotReached message) => NotReached.Add(message.Payload);
    }

    public static TheoryData<Setting, InGameLobby.ParticipableType, InGameLobby.Purpose, bool> Settings => new()
    {
        { MultiplayScreen.DefaultRoomSetting, InGameLobby.ParticipableType.All, InGameLobby.Purpose.Anyone, false },
        { Setting.Friend | Setting.Clear, InGameLobby.ParticipableType.FriendOnly, InGameLobby.Purpose.Clear, false },
        { Setting.RoomNumberPlayer | Setting.Loop, InGameLobby.ParticipableType.RoomNumberOnly, InGameLobby.Purpose.Orbit, true },
        { Setting.Friend | Setting.RoomNumberPlayer | Setting.FirstChallenge, InGameLobby.ParticipableType.FriendOnly, InGameLobby.Purpose.FirstTime, false },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_room_takes_who_may_join_and_its_goal_from_the_setting_and_is_unlisted_only_for_room_numbers(
        Setting setting, InGameLobby.ParticipableType participable, InGameLobby.Purpose purpose, bool isPrivate)
    {
        load(new DataRecordQuestStage { stage_id = 0x10101, area_id = 0x10100, capacity_max = 3 });
        var room = MultiplayRoomProperty.create(0x10101, InGameLobby.LobbyType.Multiplay, setting, 4521);

        Assert.Equal("004521", room.RoomId);
        Assert.Equal(3, room.MaxMembers);
        Assert.Equal(isPrivate, room.IsPrivate);
        Assert.Equal((long)participable, room.CustomProperties![InGameLobby.PropertyName.ParticipableType]);
        Assert.Equal((long)purpose, room.CustomProperties[InGameLobby.PropertyName.Purpose]);
        Assert.Equal(4521L, room.CustomProperties[InGameLobby.PropertyName.RoomId]);
    }

    [Fact]
    public void A_solo_room_has_one_seat_and_is_unlisted_whatever_the_setting_and_a_challenge_seats_four()
    {
        load(new DataRecordQuestStage { stage_id = 0x10101, area_id = 0x10100, capacity_max = 3 });
        var solo = MultiplayRoomProperty.create(0x10101, InGameLobby.LobbyType.Soloplay, Setting.AllPlayer | Setting.Clear, 7);

        Assert.Equal(1, solo.MaxMembers);
        Assert.True(solo.IsPrivate);
        Assert.Equal((long)InGameLobby.Purpose.Clear, solo.CustomProperties![InGameLobby.PropertyName.Purpose]);
        Assert.Equal(4, MultiplayRoomProperty.capacityOf(0x02010101));
    }

    [Fact]
    public void A_setting_button_takes_the_place_of_its_group_only()
    {
        var setting = Setting.AllPlayer | Setting.Loop;

        setting = MultiplayRoomSettingDialog.toggled(MultiplayRoomSettingDialog.RecruitDic, setting, Button.Friend);
        Assert.Equal(Setting.Friend | Setting.Loop, setting);
        setting = MultiplayRoomSettingDialog.toggled(MultiplayRoomSettingDialog.TargetDic, setting, Button.Clear);
        Assert.Equal(Setting.Friend | Setting.Clear, setting);
        Assert.Equal(setting, MultiplayRoomSettingDialog.toggled(MultiplayRoomSettingDialog.TargetDic, setting, Button.Clear));

        // A saved value with two flags of a group is tidied by the first press in that group.
        Assert.Equal(Setting.RoomNumberPlayer | Setting.AllTarget,
            MultiplayRoomSettingDialog.toggled(MultiplayRoomSettingDialog.RecruitDic, Setting.AllPlayer | Setting.Friend | Setting.AllTarget, Button.RoomNumberPlayer));
    }

    [Fact]
    public void A_search_that_the_lobby_never_answers_ends_with_no_rooms_and_lets_the_next_one_run()
    {
        var search = AddManager<MultiplaySearchRoomManager>();
        var lists = new RoomLists();
        using var listening = Listening.Attach(lists);
        RunUntil(search.isScriptReady);

        search.searchAll();
        search.searchQuest(0x10101);
        // The lobby is given the relay's knocking first, as a login it cannot check yet is asked again all that while.
        RunSeconds(RelayAnswerWait.seconds(MultiplaySearchRoomManager.SEARCH_TIMEOUT_TIME) - 1);
        Assert.Empty(lists.Received);
        Assert.True(search.isSearching);

        RunSeconds(2);
        Assert.Single(lists.Received);
        Assert.Empty(lists.Received[0]);

        // The second search, held behind the first, now asks; an answer ends it at once.
        RunFrames(2);
        FwMessage2Base.create<FwMultiplaySystemMessage.RoomListUpdate>().send([]);
        RunFrames(2);
        Assert.Equal(2, lists.Received.Count);
        Assert.False(search.isSearching);
    }

    /// <summary>A room as the lobby lists it, of the stage, open or closed, to everyone or to its number alone.</summary>
    private static FwMultiplayRoomInfo listed(string name, uint stageId, bool isOpen, InGameLobby.ParticipableType whoMayJoin)
    {
        var properties = new Lorvane.Realtime.PropertyBag();
        foreach (var (key, value) in InGameLobby.createCustomProperties(InGameLobby.LobbyType.Multiplay, stageId, 1, whoMayJoin, InGameLobby.Purpose.Anyone, default))
            properties[InGameLobby.LobbyInfo.UserToRoom[key]] = value;
        return new FwMultiplayRoomInfo(new Lorvane.Realtime.RoomListing(name, 1, new Lorvane.Realtime.RoomRules(IsOpen: isOpen, Capacity: 4), properties), InGameLobby.LobbyInfo);
    }

    // A pilot dropped from his friends' battle has not cleared its stage, and their room flies the next one: the list leaves it
    // out, but says that rooms are open there, rather than that none are open at all. A closed room or one open only to its number
    // is no room that the pilot could join anyway.
    [Fact]
    public void An_empty_list_counts_the_rooms_it_left_out_for_stages_the_pilot_has_not_reached()
    {
        var search = AddManager<MultiplaySearchRoomManager>();
        var lists = new RoomLists();
        using var listening = Listening.Attach(lists);
        RunUntil(search.isScriptReady);
        const uint notReached = 0x10102;

        search.searchAll();
        RunFrames(2);
        FwMessage2Base.create<FwMultiplaySystemMessage.RoomListUpdate>().send([
            listed("000001", notReached, isOpen: true, InGameLobby.ParticipableType.All),
            listed("000002", notReached, isOpen: true, InGameLobby.ParticipableType.All),
            listed("000003", notReached, isOpen: false, InGameLobby.ParticipableType.All),
            listed("000004", notReached, isOpen: true, InGameLobby.ParticipableType.RoomNumberOnly),
        ]);
        RunFrames(2);

        Assert.Empty(Assert.Single(lists.Received));
        Assert.Equal([2], lists.NotReached);
    }
}
