using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.DevTools;
using Lorvane.Game.Multiplay;

namespace Lorvane.Playtest;

/// <summary>
/// The second developer of the multiplay test, in a game and process of its own: it finds the first one's room in the scene's
/// list, joins it, follows its start into the battle, and tells what its own battle made of the other's debug switches.
/// </summary>
internal static class MultiplayTestPeer
{
    public const string Role = "multiplay-test";

    private static readonly TimeSpan WaitForWord = TimeSpan.FromMinutes(4);

    public static void Steps(PlaytestGame game, PeerLink link, string name)
    {
        var scene = MultiplayTestSteps.Open(game, MultiplayTestSteps.SignUp(game, name));
        PeerLink.Report("ready");

        var number = link.WaitFor(game, "join", WaitForWord);
        MultiplayTestSteps.EnterLobby(game, scene);
        var row = FindRow(game, scene, number);
        game.Shot("multiplay-test-list");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)row._joinButton!.Transform));
        MultiplayTestSteps.WaitForRoom(game, scene);
        game.Shot("multiplay-test-joined");
        PeerLink.Report("joined");

        var stageId = uint.Parse(link.WaitFor(game, "stage", WaitForWord), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        MultiplayTestSteps.WaitForBattle(game, stageId);
        PeerLink.Report("fighting");

        // What the host's switches did here: first as a developer's game, then as a player's.
        link.WaitFor(game, "look", WaitForWord);
        PeerLink.Report("switch " + Arrived(game, InGameDebugCommand.EnemyInvincible));
        link.WaitFor(game, "player", WaitForWord);
        DeveloperMode.set(false);
        PeerLink.Report("player");
        link.WaitFor(game, "look", WaitForWord);
        PeerLink.Report("switch " + Switch(game, InGameDebugCommand.PlayerInvincible, after: 2));
        link.WaitFor(game, "quit", WaitForWord);
    }

    // The room shows in the list once the relay has it; a search that came too early is made again.
    private static MultiplayTestSceneController.UIRoomSelect.UIRoomInfo FindRow(PlaytestGame game, MultiplayTestSceneController scene, string number)
    {
        MultiplayTestSceneController.UIRoomSelect.UIRoomInfo? row = null;
        for (var search = 0; (row = Listed(scene, number)) == null; search++)
        {
            if (search == 10)
                game.Fail($"Room {number} is not in the list after {search} searches.");
            game.Click("UpdateButton");
            MultiplayTestSteps.WaitForRoomList(game, scene);
            game.RunSeconds(0.5f);
        }

        return row;
    }

    private static MultiplayTestSceneController.UIRoomSelect.UIRoomInfo? Listed(MultiplayTestSceneController scene, string number) =>
        scene._roomSelect.roomInfos.FirstOrDefault(row =>
            row._top.OrNull()?.IsActiveInTree == true && row._roomInfoText?.Text.StartsWith("[ID" + number + "] ", StringComparison.Ordinal) == true);

    // A switch that a developer's game must take is waited for until it comes, so that a busy machine that slows the host's call
    // does not read as a switch that never came; one that never comes fails this game, whose end the host reports.
    private static bool Arrived(PlaytestGame game, InGameDebugCommand command)
    {
        game.WaitUntil(() => Switch(game, command), $"the host's {command} switch to reach this developer's battle", seconds: 20);
        return true;
    }

    // A switch that a player's game must not take: there is nothing to wait for, so it is read after the time the host's call
    // needs to arrive.
    private static bool Switch(PlaytestGame game, InGameDebugCommand command, float after)
    {
        game.RunSeconds(after);
        return Switch(game, command);
    }

    private static bool Switch(PlaytestGame game, InGameDebugCommand command)
    {
        var debug = InGameManager.Instance?.ReplicatorManager?.Debug ?? game.Fail<InGameDebug>("This member's battle has no debug replicator.");
        return debug.getCommandValue<bool>(command);
    }
}
