using Lorvane.Game.Battle;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// A call for help answered from a battle: another pilot, in a game and process of its own, opens a co-op room, which calls for
/// rescue while it waits. This pilot flies alone meanwhile, sees the rescue button come up, lists the calls, picks the room,
/// confirms, and lands in that room beside its host. In the long form the two then fly the caller's stage together to a clear,
/// each gets the rewards, and both come back to the room.
/// </summary>
internal static class BattleRescueScenario
{
    // This game lands in the caller's room on the relay, so it keeps real time as the caller's game does.
    [Scenario("battle-rescue", IsPaced = true, Description = "A pilot flying alone answers another pilot's call for help from the battle's rescue list and joins that room.")]
    private static void BattleRescue(PlaytestGame game) => Answer(game, flyTogether: false);

    // The flight is a whole co-op battle of some minutes; the co-op scenarios fly one for every run already.
    [Scenario("battle-rescue-flight", IsLong = true, IsPaced = true,
        Description = "A pilot flying alone answers a call for help from the battle's rescue list, joins that room, and the two clear the stage together and come back with their rewards.")]
    private static void BattleRescueFlight(PlaytestGame game) => Answer(game, flyTogether: true);

    // The room row is 1300 wide, and a pilot icon 160: the host's icon keeps at least 0.8 of its size, so its level and stars can be read.
    private const float RowWidth = 1300;
    private const float LeastHostIconWidth = 128;

    /// <summary>Fails when the host's icon is drawn too small to read, leaves its row, or covers the goal or the host's captions.</summary>
    private static void HostIconFits(PlaytestGame game, Lorvane.Game.Screens.Quest.MultiplayRecruitNodeUI node)
    {
        var row = (RectTransform)node.Transform;
        var anchor = LayoutCheck.Node(game, node.SceneObject, "hostIcon");
        var icon = (anchor.Children.Length > 0 ? anchor.Children[0] as RectTransform : null) ?? game.Fail<RectTransform>("The rescue row shows no host icon.");
        LayoutCheck.Within(game, "the rescue row", icon, row);
        LayoutCheck.Apart(game, "the rescue row", icon, LayoutCheck.Node(game, node.SceneObject, "purpose"), LayoutCheck.Node(game, node.SceneObject, "host"),
            LayoutCheck.Node(game, node.SceneObject, "seats"), LayoutCheck.Node(game, node.SceneObject, "friend"));
        float width = LayoutCheck.Bounds(icon).Width * RowWidth / LayoutCheck.Bounds(row).Width;
        if (width < LeastHostIconWidth)
            game.Fail($"The rescue row draws its host's icon {width:0} wide of its row's {RowWidth:0}, under {LeastHostIconWidth:0}.");
    }

    private static void Answer(PlaytestGame game, bool flyTogether)
    {
        using var caller = PeerProcess.Start(game, CoopPeer.Host, "Mira", game.ServerUrl, PeerConditions.Good);
        try
        {
            CoopScenario.Hear(game, caller, "home");
            caller.Say("open");
            var number = CoopScenario.Hear(game, caller, "room");
            Console.WriteLine($"Mira waits in room {number} and calls for help.");

            BattleLaunch.ReachHome(game, "Tarn");
            BattleLaunch.StartSoloBattle(game, game.Options.Stage ?? BattleLaunch.DefaultStage, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));
            var root = BattleScenario.WaitForFight(game);
            var rescue = root.UIManager?.UIController?._buttons?._rescueButton ?? game.Fail<InGameUIButton>("The HUD has no rescue button.");
            game.WaitUntil(() => rescue.SceneObject.IsActiveInTree, "the rescue button to come up with the call", seconds: 60);
            game.Shot("rescue-button");

            game.Click(EventSystem.ScreenCenterOf((RectTransform)rescue.Transform));
            var list = ScreenWaits.WaitForDialog<InGameRescueListDialog>(game, seconds: 10);
            game.WaitUntil(() => list.RoomInfoList.Count > 0, "the caller's room in the rescue list", seconds: 30);
            game.RunSeconds(0.6f);
            game.Shot("rescue-list");

            var node = list.UIController?.ListView?.GetComponentsInChildren<Lorvane.Game.Screens.Quest.MultiplayRecruitNodeUI>().FirstOrDefault()
                ?? game.Fail<Lorvane.Game.Screens.Quest.MultiplayRecruitNodeUI>("The rescue list shows no row for its room.");
            HostIconFits(game, node);
            game.Click(EventSystem.ScreenCenterOf((RectTransform)node.Transform));
            ScreenWaits.WaitForDialog<GeneralDialog>(game, seconds: 10, after: list);
            game.Shot("rescue-confirm");
            game.Click("OK");

            var room = ScreenWaits.WaitForScreen<QuestFormationScreen>(game, screen => screen.isStarted, seconds: 120);
            game.WaitUntil(() => CoopRoad.Room?.RoomInfo?.RoomId == number, "this pilot to be in the caller's room", seconds: 30);
            game.RunSeconds(1f);
            game.Shot("rescue-joined");
            Console.WriteLine($"Tarn left the battle and joined room {number} ({room.GetType().Name}).");
            if (flyTogether)
                FlyTheAnswer(game, caller, room);
        }
        catch (PlaytestFailure failure)
        {
            throw new PlaytestFailure(failure.Message + "\n\n--- Mira ---\n" + caller.Tail);
        }
        finally
        {
            caller.Kill();
        }
    }

    /// <summary>The rescuer and the caller get ready, clear the caller's stage side by side, and each comes back with its rewards.</summary>
    private static void FlyTheAnswer(PlaytestGame game, PeerProcess caller, QuestFormationScreen room)
    {
        const int Squad = 2;
        caller.Say($"members {Squad}");
        CoopRoad.GetReady(game, room, Squad);
        CoopScenario.Hear(game, caller, "ready");
        var before = Holdings.Now();
        var stageId = CoopRoad.StageId;
        CoopRoad.Launch(game);
        var bot = CoopBattle.Fly(game, CoopBattle.WaitForFight(game));
        if (bot.Outcome != "StageClear")
            game.Fail($"The rescue flight did not clear the stage. {bot.Report()}");
        Console.WriteLine($"Mira: {CoopScenario.Hear(game, caller, "decided")}");
        if (CoopBattle.LeaveResult(game) is not QuestFormationScreen)
            game.Fail("The rescuer did not come back to the caller's room after the result.");
        Console.WriteLine($"Tarn: back with {Holdings.CheckRewards(game, stageId, before)}");
        Console.WriteLine($"Mira: back with {CoopScenario.Hear(game, caller, "back")}");
        caller.Say("look");
        CoopScenario.Hear(game, caller, "looked");
        caller.Say("quit");
    }
}
