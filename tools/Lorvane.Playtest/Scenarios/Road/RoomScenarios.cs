using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;
using Lorvane.Game.Framework;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The pre-battle room, from the home hub to the launch of the battle.</summary>
internal static class RoomScenarios
{
    private const uint FirstStage = 0x00010101;

    [Scenario("room-solo", Description = "A returning pilot opens a solo room from the home hub, looks at its deck there and launches the battle with Ready.")]
    private static void RoomSolo(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Lyra");
        var room = OpenSoloRoom(game);
        game.Shot("room-solo");
        ShipsAboveTheFloor(game, "the room");
        RoomLayout.StageNameInTheOpen(game, "the solo room");

        using var launches = new LaunchWatch();
        var launched = launches.Stages;
        game.Click("Ready");
        game.WaitUntil(() => launched.Count == 1, "the battle's launch", seconds: 10);
        if (launched[0] != FirstStage || room.currentState != QuestFormationScreen.State.End)
            game.Fail($"The room launched stage {launched[0]:X8} and stands in {room.currentState}.");
    }

    /// <summary>From the home hub into a solo room of the first stage, as the quest screens that lead there open it.</summary>
    public static QuestFormationScreen OpenSoloRoom(PlaytestGame game)
    {
        var multiplay = FwMultiplayManager.Instance;
        multiplay.setUserId(Lorvane.Game.Network.NetCachePlayerInfo.ownUserId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        multiplay.createRoomOffline(InGameLobby.LobbyInfo, new FwMultiplayRoomProperties
        {
            MaxMembers = 1,
            IsPrivate = true,
            IsJoinable = false,
            RoomId = "000001",
            CustomProperties = InGameLobby.createCustomProperties(InGameLobby.LobbyType.Soloplay, FirstStage, 1,
                InGameLobby.ParticipableType.All, InGameLobby.Purpose.Anyone, default),
        });
        game.WaitUntil(() => multiplay.Room is { IsJoined: true }, "the solo room", seconds: 10);
        var home = WaitForScreen<HomeScreen>(game);
        home.changeScreen(new QuestFormationScreenOpenData(new QuestFormationLobbyInfoCacheData(FwMultiplayManager.CurrentRoom!), false, false));

        var room = WaitForScreen<QuestFormationScreen>(game, screen => screen.currentState == QuestFormationScreen.State.Stay);
        game.RunSeconds(1);
        return room;
    }

    /// <summary>
    /// Every pilot and ship on the deck screen's set stands in the open, where the member list, the member's board, the deck's
    /// bar and the buttons below leave the set in view.
    /// </summary>
    private static void MembersStandInTheOpen(PlaytestGame game)
    {
        var viewer = Scenes.FindAll<Lorvane.Game.Screens.Quest.UIStageViewer>().Find(found => found.SceneObject.IsActiveInTree)
            ?? game.Fail<Lorvane.Game.Screens.Quest.UIStageViewer>("The deck screen films no set.");
        var camera = viewer.filmingCamera ?? game.Fail<Camera>("The deck screen's set has no camera.");
        var menu = Scenes.FindAll<MyFormationScreenUIController>().FirstOrDefault()?.SceneObject ?? game.Fail<SceneObject>("The deck screen has no menu.");
        var cover = new[] { "board", "buttons", "info", "deckBar" }.Select(name => LayoutCheck.Node(game, menu, name)).ToList();
        var picture = LayoutCheck.Bounds((RectTransform)viewer._modelImage!.Transform);
        foreach (var model in Scenes.FindAll<UIAnimModelBaseObject>().Where(model => model.SceneObject.IsActiveInTree))
        {
            var seen = camera.WorldToViewport(model.Transform.Position);
            var at = new Vector2(picture.X + (seen.X * picture.Width), picture.Y + (seen.Y * picture.Height));
            if (cover.Find(rect => LayoutCheck.Bounds(rect).Contains(at)) is { } over)
                game.Fail($"On the deck screen {model.SceneObject.Name} stands at {at} under the {over.Name}.");
        }
    }

    /// <summary>Each ship on a set hovers with its whole hull over the floor its place marks, not sunk through it to the fin.</summary>
    private static void ShipsAboveTheFloor(PlaytestGame game, string where)
    {
        const float Slack = 0.01f;
        var ships = Scenes.FindAll<UIModelStrikeShip>().Where(ship => ship.SceneObject.IsActiveInTree).ToList();
        if (ships.Count == 0)
            game.Fail($"No ship stands in {where}.");
        foreach (var ship in ships)
        {
            var floor = ship.Transform.Parent!.Position.Y;
            var lowest = ship.GetComponentsInChildren<MeshRenderer>().Where(part => part.IsBody).Min(part => part.Bounds.Min.Y);
            if (lowest < floor - Slack)
                game.Fail(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"In {where} the hull of {ship.SceneObject.Name} reaches {floor - lowest:0.00} below its floor."));
        }
    }

    [Scenario("deck-training", Description = "A returning pilot opens the deck screen from the footer, pages to the next deck and back, and asks for a training flight.")]
    private static void Decks(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Lyra");
        game.Click("Decks");
        var decks = WaitForScreen<MyFormationScreen>(game, screen => screen.currentState == MyFormationScreen.State.Stay);
        game.RunSeconds(1);
        game.Shot("decks");
        if (decks.shownDeckNo != 1)
            game.Fail($"The deck screen opened on deck {decks.shownDeckNo}, not on the deck in use.");
        MembersStandInTheOpen(game);
        ShipsAboveTheFloor(game, "the deck screen");

        ReadSkillDetail(game);

        game.Click(">");
        game.WaitUntil(() => decks.shownDeckNo == 2, "the second deck");
        game.RunSeconds(0.5f);
        game.Shot("decks-second");
        if (Scenes.FindAll<Lorvane.Game.Screens.UIAnimModelBaseObject>().Any(model => model.SceneObject.IsActiveInTree && model.SceneObject.Layer != Lorvane.Game.Screens.Quest.UIStageViewer.StageLayer))
            game.Fail("A pilot or ship of the second deck stands outside the set's picture.");
        game.Click("<");
        game.WaitUntil(() => decks.shownDeckNo == 1, "the first deck again");
        game.RunSeconds(0.5f);

        // The page buttons jump straight to a deck; from the first, the left arrow wraps round to the last.
        game.Click("3");
        game.WaitUntil(() => decks.shownDeckNo == 3, "the third deck by its page button");
        game.RunSeconds(0.5f);
        game.Shot("decks-third");
        game.Click("1");
        game.WaitUntil(() => decks.shownDeckNo == 1, "the first deck by its page button");
        game.RunSeconds(0.5f);
        game.Click("<");
        var last = (uint)Lorvane.Game.Network.NetworkClient.Instance.ServerCommonParam!.GetIntValue("MAX_PARTY_NUMBER");
        game.WaitUntil(() => decks.shownDeckNo == last, "the last deck, left of the first");
        game.RunSeconds(0.5f);
        game.Click("1");
        game.WaitUntil(() => decks.shownDeckNo == 1, "the first deck once more");
        game.RunSeconds(0.5f);

        game.Click("Training");
        var confirm = WaitForDialog<GeneralDialog>(game);
        game.Shot("decks-training-confirm");
        game.Click("No");
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(confirm), "the question to close");
        if (decks.currentState != MyFormationScreen.State.Stay)
            game.Fail($"After No the deck screen stands in {decks.currentState}.");

        // Yes takes the shown deck, in a room of one, to the training stage.
        using var launches = new LaunchWatch();
        var launched = launches.Stages;
        game.RunSeconds(0.5f);
        game.Click("Training");
        WaitForDialog<GeneralDialog>(game, after: confirm);
        game.Click("Yes");
        game.WaitUntil(() => launched.Count == 1, "the training flight's launch", seconds: 20);
        var training = (uint)Lorvane.Game.Network.NetworkClient.Instance.ServerCommonParam!.GetIntValue("TRAINING_MODE_QUEST_STAGE_ID");
        if (launched[0] != training || FwMultiplayManager.CurrentRoom is not { IsOfflineMode: true, IsJoined: true })
            game.Fail($"The training flight launched stage {launched[0]:X8} from {FwMultiplayManager.CurrentRoom}.");
        if (Lorvane.Game.Network.NetCacheDeckInfo.Instance.getMainDeck(isUseTempSelect: true)?.deckNo != decks.shownDeckNo)
            game.Fail("The battle would not fly the shown deck.");
    }

    /// <summary>
    /// Holding a skill of the member in front tells what it does, until the finger lets go; each row's board holds its whole
    /// description, the longest one pictured.
    /// </summary>
    private static void ReadSkillDetail(PlaytestGame game)
    {
        var window = game.WaitFor<FormationStatusWindowUISet>();
        var skills = window.GetComponentsInChildren<FormationSW_SkillUISet>().Where(row => row._showSkillData != null && row.SceneObject.IsActiveInTree).ToList();
        if (skills.Count == 0)
            game.Fail("The member info lists no skill.");
        var board = window._skillDetailInfoBoard!;
        string longest = "";
        foreach (var skill in skills)
        {
            game.PressAndHold((RectTransform)skill.Transform);
            var description = board._descriptionText?.getText() ?? "";
            if (!window._isShowSkillDetailInfoBoard || !board.SceneObject.IsActiveInTree || description.Length == 0)
                game.Fail($"Holding {skill._showSkillData!.name} showed no detail board with its description (\"{description}\").");
            var text = board._descriptionText!.SceneObject.GetComponent<Lorvane.Engine.TextGraphic>()!;
            if (text.PreferredHeight > text.RectTransform.Rect.Height + 1)
                game.Fail($"The detail board of {skill._showSkillData!.name} cuts its description: {text.PreferredHeight:0} units of text in {text.RectTransform.Rect.Height:0}.");
            if (description.Length > longest.Length)
            {
                longest = description;
                game.Shot("decks-skill-detail");
            }

            game.LetGo();
            if (window._isShowSkillDetailInfoBoard || board.SceneObject.IsActiveInTree)
                game.Fail("The skill's detail board stayed after the finger let go.");

            // Letting go was a click on the row; buttons take no second click that soon.
            game.RunSeconds(0.5f);
        }
    }

    /// <summary>
    /// The stages launched while it is open. The bus holds its listeners weakly, so the watch is the listener itself and the
    /// scenario's <c>using</c> keeps it alive: a listener held by its registration alone was collected mid-wait on a busy machine.
    /// </summary>
    private sealed class LaunchWatch : IFwMessage2Listener<HomeEventMessage.SetInfoInGame>, IDisposable
    {
        private readonly IDisposable _registration;

        public LaunchWatch() => _registration = FwMessage2Manager.attachListener(this);

        public List<uint> Stages { get; } = [];

        public void receiveMessage(HomeEventMessage.SetInfoInGame message) => Stages.Add(message.Payload);

        public void Dispose() => _registration.Dispose();
    }
}
