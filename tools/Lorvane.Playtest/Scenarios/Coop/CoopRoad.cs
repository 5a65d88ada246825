using Lorvane.Game.Battle;
using Lorvane.Data;
using Lorvane.Game.Framework;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The steps of the co-op road as each player takes them: opening a room, joining one, getting ready, and launching the battle together.</summary>
internal static class CoopRoad
{
    public static IFwMultiplayRoom? Room => FwMultiplayManager.CurrentRoom;

    /// <summary>The six-digit number that others type to join the room.</summary>
    public static string RoomNumber => Room?.RoomInfo?.RoomId ?? "";

    /// <summary>The stage the room flies.</summary>
    public static uint StageId => Room?.getProperty<InGameLobby.RoomProperty>()?.StageId ?? 0;

    /// <summary>
    /// From the home hub along the quest road to the first stage, and a room opened on it for others to join; with
    /// <paramref name="whoMayJoin"/>, the room settings are set to that choice first.
    /// </summary>
    public static QuestFormationScreen OpenRoom(PlaytestGame game, string? whoMayJoin = null)
    {
        AskForRoom(game, whoMayJoin);
        return WaitInRoom(game);
    }

    /// <summary>The same road up to Open a room, pressed, for a scenario that waits for what the game answers.</summary>
    public static void AskForRoom(PlaytestGame game, string? whoMayJoin = null)
    {
        game.Click("Quests");
        var worlds = WaitForScreen<WorldSelectScreen>(game, screen => screen.cursor?.currentState == WorldSelectCursorUI.State.Stay);
        game.WaitUntil(() => worlds.front?.infoUI?.currentState == WorldSelectInfoUI.State.Stay, "the world's panel");
        game.RunSeconds(0.5f);
        game.Click("planet");
        var map = WaitForScreen<QuestSetScreen>(game, screen => screen.map?.isStay() == true);
        var node = map.map!.infoUIList.FirstOrDefault(area => !area.isLock()) ?? game.Fail<QuestSetInfoUI>("The map shows no open area.");
        game.RunSeconds(0.5f);
        game.Click(EventSystem.ScreenCenterOf((RectTransform)node._iconUI!.Transform));
        game.WaitUntil(() => map.window?.isStay() == true, "the stage window");
        game.RunSeconds(0.5f);
        game.Click("Launch");
        var choice = WaitForScreen<MultiplayScreen>(game, screen => screen.controller?.currentState == MultiplayScreenUIController.State.TopStay);
        game.RunSeconds(0.5f);
        game.Click("Together");
        game.WaitUntil(() => choice.controller?.currentState == MultiplayScreenUIController.State.MultiTopStay, "the co-op choice");
        game.RunSeconds(0.5f);
        if (whoMayJoin != null)
            ChooseWhoMayJoin(game, whoMayJoin);
        game.Click("Open a room");
    }

    private static void ChooseWhoMayJoin(PlaytestGame game, string whoMayJoin)
    {
        game.Click("Room settings");
        var settings = WaitForDialog<MultiplayRoomSettingDialog>(game);
        game.Click(whoMayJoin);
        game.RunSeconds(0.5f);
        game.Shot($"coop-room-settings-{Nickname}");
        game.Click("OK");
        game.WaitUntil(() => settings.isRequestDead || !FwUISSManager.ScreenManager!.dialogStack.Contains(settings), "the room settings to close");
        game.RunSeconds(0.5f);
    }

    /// <summary>From the home hub's co-op tab to the room list, and into the room of that number by a tap on its entry.</summary>
    public static QuestFormationScreen JoinFromList(PlaytestGame game, string roomNumber)
    {
        var list = OpenRoomList(game);
        MultiplayRecruitNodeUI? entry = null;
        for (var attempt = 0; (entry = EntryOf(list, roomNumber)) == null; attempt++)
        {
            if (attempt == 10)
                game.Fail($"Room {roomNumber} is not on the list of {list.filteredRoomInfos.Count} rooms.");

            // The list is as old as its last search; a player refreshes it.
            game.RunSeconds(3);
            game.WaitUntil(list.isStateStay, "the room list to settle", seconds: 20);
            game.Click("Refresh");
            game.WaitUntil(list.isStateStay, "the refreshed room list", seconds: 20);
        }

        game.Shot($"coop-list-{Nickname}");
        CountClearOfTabs(game);
        // The host's icon, drawn small in the row, keeps its level under the pilot's face.
        RosterIconsScenario.LevelsClearOfFaces(game);
        game.Click(EventSystem.ScreenCenterOf((RectTransform)entry.Transform));
        return WaitInRoom(game);
    }

    /// <summary>The room list, opened to wait on for a room.</summary>
    public static MultiplayRecruitScreen WatchRoomList(PlaytestGame game) => OpenRoomList(game);

    /// <summary>
    /// On a room list opened before the room was, the room shows up by itself within the list's own refresh and a few seconds to
    /// spare; a tap on its entry joins it.
    /// </summary>
    public static QuestFormationScreen JoinWhenListed(PlaytestGame game, MultiplayRecruitScreen list, string roomNumber)
    {
        MultiplayRecruitNodeUI? entry = null;
        game.WaitUntil(() => list.isStateStay() && (entry = EntryOf(list, roomNumber)) != null,
            $"room {roomNumber} to show by itself on the list opened before it", seconds: ListRefreshPatience);
        game.RunSeconds(0.5f);
        game.Shot($"coop-list-{Nickname}");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)entry!.Transform));
        return WaitInRoom(game);
    }

    /// <summary>Seconds of game time in which an open list shows a new room: its own refresh, then the relay's answer.</summary>
    private const float ListRefreshPatience = 30;

    /// <summary>From the room list's number tab, by typing the room's number.</summary>
    public static QuestFormationScreen JoinByNumber(PlaytestGame game, string roomNumber)
    {
        AskByNumber(game, roomNumber);
        return WaitInRoom(game);
    }

    /// <summary>The words of the window that stands while a join by number reaches the room.</summary>
    public const string ConnectingWords = "Connecting to room";

    /// <summary>Types the room's number under the room list's number tab and presses Join; what follows is the caller's to see.</summary>
    public static MultiplayRecruitScreen AskByNumber(PlaytestGame game, string roomNumber)
    {
        var list = OpenRoomList(game);
        game.Click("Number");
        game.RunSeconds(1);
        game.Shot($"coop-number-tab-{Nickname}");
        game.Click("field");
        game.Type(roomNumber);
        game.Press(Key.Enter);
        game.Shot($"coop-number-{Nickname}");
        game.Click("Join");
        return list;
    }

    /// <summary>The room list, refreshed once as a player would, and whether the room of that number is on it.</summary>
    public static bool IsListed(PlaytestGame game, string roomNumber)
    {
        var list = OpenRoomList(game);
        game.RunSeconds(3);
        game.Click("Refresh");
        game.WaitUntil(list.isStateStay, "the refreshed room list", seconds: 20);
        game.RunSeconds(0.5f);
        return EntryOf(list, roomNumber) != null;
    }

    /// <summary>Ready in the room; the host waits until everyone else is, as a host would.</summary>
    public static void GetReady(PlaytestGame game, QuestFormationScreen room, int members)
    {
        game.WaitUntil(() => Room?.MemberCount == members, $"{members} pilots in the room", seconds: 60);
        SendStamp(game, room);
        if (Room!.IsGameHost)
            game.WaitUntil(() => Room.Members.All(member => member.IsSelf || IsReady(member)), "every guest to be ready", seconds: 90);
        game.RunSeconds(1);
        game.Shot($"coop-room-{Nickname}");
        RoomLayout.StageNameInTheOpen(game, $"the full room seen by {Nickname}");
        // The room's own requests show the connecting mark over it for a moment; a player waits for it to go.
        game.ClickWhenShown("Ready");
        if (!Room.IsGameHost)
            game.WaitUntil(() => IsReady(Room.SelfMember), "the room to take the ready", seconds: 10);
        if (room.currentState == QuestFormationScreen.State.DisconnectDialog)
            game.Fail("After Ready the room lost its link.");
    }

    /// <summary>Left of the stamp window, over the room's board.</summary>
    public static readonly Vector2 OutsideTheStamps = new(150, 540);

    /// <summary>
    /// Opens the room's stamp window, closes it by a touch beside it, then opens it again and shows the room the first stamp, then waits until it is over the player's own board entry:
    /// the stamp went round the room and came back, as it does to every member.
    /// </summary>
    public static void SendStamp(PlaytestGame game, QuestFormationScreen room)
    {
        // A touch beside the stamps closes the window and shows the room nothing.
        game.ClickWhenEnabled("Stamps", seconds: 30);
        var closed = WaitForDialog<StampWindow>(game, seconds: 60);
        game.Click(OutsideTheStamps);
        game.WaitUntil(() => closed.isRequestDead || !closed.isStarted, "the stamp window to close by a touch beside it", seconds: 10);
        game.RunSeconds(0.5f);
        if (Scenes.FindAll<FormationListUI>().Any(entry => entry.IsShowingStamp))
            game.Fail("Closing the stamp window showed a stamp.");

        game.ClickWhenEnabled("Stamps", seconds: 30);
        var window = WaitForDialog<StampWindow>(game, seconds: 60, after: closed);
        game.WaitUntil(() => Scenes.FindAll<StampIconUIBase>().Any(icon => icon.IsRunning && icon.isLoadEnd()), "the stamps' pictures");
        game.RunSeconds(0.5f);
        game.Shot($"coop-stamp-window-{Nickname}");
        var first = Scenes.FindAll<StampWindowUIController>().Find(controller => controller.IsRunning)?._stampList.FirstOrDefault()
            ?? game.Fail<StampIconUIBase>("The stamp window shows no stamp.");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)first.Transform));
        game.WaitUntil(() => window.isRequestDead || !window.isStarted, "the stamp window to close", seconds: 10);
        var self = PlayerTypeExtension.toPlayerType((InGameDef.DockingPos)Room!.Members.ToList().FindIndex(member => member.IsSelf));
        game.WaitUntil(() => room.boardEntry(self)?.IsShowingStamp == true, "the stamp over the player's own entry", seconds: 20);
        game.RunSeconds(0.5f);
        game.Shot($"coop-stamp-{Nickname}");
        RoomLayout.StampInTheOpen(game, $"the stamp shown by {Nickname}", room.boardEntry(self)!);
    }

    /// <summary>
    /// Waits until this player's battle scene has opened on the room's stage, and says how far it has come a moment later; or, when
    /// the room is lost before the battle opens, says that the launch bay told so.
    /// </summary>
    public static string Launch(PlaytestGame game)
    {
        InGameSceneController? scene = null;
        game.WaitUntil(() => (scene = Scenes.FindAll<InGameSceneController>().Find(found => found.IsRunning)) != null || HasLostRoomInBay,
            "the battle scene to open for this player", seconds: 60);
        if (scene == null)
            return "none: the room was lost in the launch bay";
        game.RunSeconds(3);
        game.Shot($"coop-launch-{Nickname}");
        return scene._state.ToString();
    }

    /// <summary>The launch bay has told the player that the room is lost.</summary>
    public static bool HasLostRoomInBay =>
        FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is QuestFormationScreen { currentState: QuestFormationScreen.State.DisconnectDialog };

    public static string Nickname => FwMultiplayManager.checkInstance() ? FwMultiplayManager.Instance.getNickName().ToLowerInvariant() : "pilot";

    private static bool IsReady(FwMultiplayMember member) => member.getProperty<InGameLobby.MemberProperty>()?.IsReady == true;

    private static MultiplayRecruitScreen OpenRoomList(PlaytestGame game)
    {
        game.Click("Co-op");
        var list = WaitForScreen<MultiplayRecruitScreen>(game, screen => screen.isStateStay(), seconds: 30);
        game.RunSeconds(0.5f);
        return list;
    }

    // The room count sits between the tabs and the list, and touches neither: it once cut into the foot of the Number tab.
    private static void CountClearOfTabs(PlaytestGame game)
    {
        var root = Scenes.FindAll<MultiplayRecruitScreenUIController>().Find(board => board.IsRunning)?.SceneObject
            ?? game.Fail<SceneObject>("The room list has no board.");
        var well = LayoutCheck.Node(game, root, "countWell");
        string[] neighbours = ["all", "boss", "event", "number", "reload", "list"];
        LayoutCheck.Apart(game, "the room list", well, neighbours.Select(name => LayoutCheck.Node(game, root, name)).ToArray());
    }

    /// <summary>The list's entry of the room, known by its host's name as a player knows it.</summary>
    private static MultiplayRecruitNodeUI? EntryOf(MultiplayRecruitScreen list, string roomNumber)
    {
        if (list.filteredRoomInfos.FirstOrDefault(room => room.RoomId == roomNumber) is not { } room)
            return null;
        var host = InGameLobby.getMasterUserName(room);
        return Scenes.FindAll<MultiplayRecruitNodeUI>()
            .Find(node => node.IsRunning && node.SceneObject.IsActiveInTree && node.text(MultiplayRecruitNodeUI.TextType.PlayerName) == host);
    }

    // The host first sees its room alone and each guest sees it with those who came before, so the stage's name is read at
    // every count of members.
    private static QuestFormationScreen WaitInRoom(PlaytestGame game)
    {
        var room = WaitForScreen<QuestFormationScreen>(game, screen => screen.currentState == QuestFormationScreen.State.Stay, seconds: 60);
        game.RunSeconds(1);
        RoomLayout.StageNameInTheOpen(game, $"the room of {Room?.MemberCount} seen by {Nickname}");
        return room;
    }
}
