using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.DevTools;

namespace Lorvane.Playtest;

/// <summary>
/// Two developers meet in the multiplay test, each in a game of their own over this game's server and relay: this one opens a
/// room, the other joins it from the scene's list, and this one's start takes both into stage 0x00010101 together, without the
/// quest screens. The information overlay shows the room's traffic meanwhile. In the battle this developer's debug switches reach
/// the other's game while it is a developer's, and change nothing there once it plays as a player's.
/// </summary>
internal static class DeveloperCoopScenario
{
    private const uint Stage = 0x00010101;
    private const string StageLabel = "World01_Stage01";

    [Scenario("developer-coop", IsDeveloper = true, IsPaced = true,
        Description = "Two developer games meet in the multiplay test, start stage 0x00010101 together with the traffic overlay shown, and a member's debug switches change nothing in a player's game.")]
    private static void DeveloperCoop(PlaytestGame game)
    {
        // The other developer comes once this game's server is up for good: the sign-up starts this game, and its server, again.
        var menu = MultiplayTestSteps.SignUp(game, "Orla");
        using var guest = PeerProcess.Start(game, MultiplayTestPeer.Role, "Wren", game.ServerUrl, PeerConditions.Good);
        try
        {
            var scene = MultiplayTestSteps.Open(game, menu);
            game.Shot("multiplay-test-login");
            CoopScenario.Hear(game, guest, "ready");

            var number = OpenRoom(game, scene);
            guest.Say("join " + number);
            CoopScenario.Hear(game, guest, "joined");
            game.WaitUntil(() => scene._preparation.members.Count(slot => slot?._top.OrNull()?.IsActiveInTree == true) == 2, "the guest in the room's slots");
            MultiplayInfoSteps.Show(game);
            game.RunSeconds(2);
            MultiplayInfoSteps.ExpectTraffic(game, "in the room");
            game.Shot("multiplay-test-room");

            game.Click("BattleStartButton");
            guest.Say("stage " + Stage.ToString("X8", CultureInfo.InvariantCulture));
            MultiplayTestSteps.WaitForBattle(game, Stage);
            CoopScenario.Hear(game, guest, "fighting");
            game.RunSeconds(2);
            MultiplayInfoSteps.ExpectTraffic(game, "in the battle");
            game.Shot("multiplay-test-battle");

            SwitchAcross(game, guest);
            guest.Say("quit");
            if (CoopScenario.WaitForEnd(game, guest) != 0)
                game.Fail($"Wren ended badly:\n{guest.Tail}");
        }
        catch (PlaytestFailure failure)
        {
            throw new PlaytestFailure(failure.Message + "\n\n--- Wren ---\n" + guest.Tail);
        }
    }

    // Lobby, Create, and the stage picked from the host's list: the room's number is what the other developer looks for.
    private static string OpenRoom(PlaytestGame game, MultiplayTestSceneController scene)
    {
        MultiplayTestSteps.EnterLobby(game, scene);
        game.Shot("multiplay-test-lobby");
        game.Click("CreateRoomButton");
        MultiplayTestSteps.WaitForRoom(game, scene);
        game.Shot("multiplay-test-created");
        var room = Lorvane.Game.Multiplay.FwMultiplayManager.CurrentRoom ?? game.Fail<Lorvane.Game.Multiplay.IFwMultiplayRoom>("The scene made no room.");
        if (!room.IsGameHost || scene._preparation._startButton.OrNull()?.SceneObject.IsActiveInTree != true)
            game.Fail("The room's maker is not its host with the start button.");

        game.Click(EventSystem.ScreenCenterOf((RectTransform)scene._preparation._selectModeDropDown!.Transform));
        game.ClickWhenShown(StageLabel);
        game.WaitUntil(() => room.getProperty<InGameLobby.RoomProperty>()?.StageId == Stage, "the room's stage to be the one picked");
        return room.RoomInfo?.RoomId ?? game.Fail<string>("The room has no number.");
    }

    private static void SwitchAcross(PlaytestGame game, PeerProcess guest)
    {
        InGameDebugWindow.setDebugValue(InGameDebugCommand.EnemyInvincible, true);
        guest.Say("look");
        if (CoopScenario.Hear(game, guest, "switch") != "True")
            game.Fail("The host's debug switch did not reach the other developer's battle.");

        guest.Say("player");
        CoopScenario.Hear(game, guest, "player");
        InGameDebugWindow.setDebugValue(InGameDebugCommand.PlayerInvincible, true);
        guest.Say("look");
        if (CoopScenario.Hear(game, guest, "switch") != "False")
            game.Fail("The host's debug switch changed a player's battle.");
    }
}
