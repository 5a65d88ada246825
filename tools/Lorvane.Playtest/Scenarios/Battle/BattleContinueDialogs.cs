using Lorvane.Game.Battle;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The questions after a lost fight, answered as a player who wants another go, or as one who has had enough.</summary>
internal static class BattleContinueDialogs
{
    /// <summary>
    /// Continue, then confirm; the fight picks up again with the squad mended. With <paramref name="readSeconds"/>, the offer is
    /// read that long first, as a player weighs it.
    /// </summary>
    public static void Continue(PlaytestGame game, InGameManager root, float readSeconds = 0)
    {
        var ask = WaitForDialog<GeneralDialog>(game, seconds: 30);
        game.Shot("battle-continue-ask");
        game.RunSeconds(readSeconds);
        game.Click("Continue");
        // A paid continue confirms on the orb dialog, a free one on a plain question; both decide with OK.
        var confirm = WaitForDialog<CommonDialogScreenBase>(game, seconds: 10, after: ask);
        game.Shot("battle-continue-confirm");
        LinesOverDialog.Check(game, confirm, "The continue's confirmation");
        game.Click("OK");

        var progress = root.ReplicatorManager!.Progress!;
        game.WaitUntil(() => progress.CurrentState == InGameProgress.State.Stay, "the fight to go on after the continue", seconds: 30);
        var down = root.ReplicatorManager.Players.Values.SelectMany(player => player.StrikeShips.OfType<InGameStrikeShip>()).Where(ship => ship.isDead()).ToList();
        if (down.Count > 0)
            game.Fail($"After the continue {string.Join(", ", down.Select(ship => ship.StartPos))} is still down.");
    }

    /// <summary>Retreat, then confirm; the battle ends as lost and shows its result.</summary>
    public static void Retreat(PlaytestGame game, InGameManager root)
    {
        var ask = WaitForDialog<GeneralDialog>(game, seconds: 30);
        game.Click("Retreat");
        // Outside practice the retreat is confirmed on the dialog that lists the cubes left behind.
        var confirm = WaitForDialog<CommonDialogScreenBase>(game, seconds: 10, after: ask);
        game.Shot("battle-retreat-confirm");
        game.Click(confirm is Lorvane.Game.Screens.RetireConfirmDialog ? "OK" : "Yes");

        var progress = root.ReplicatorManager!.Progress!;
        game.WaitUntil(() => InGameManager.Instance != root || progress.CurrentState >= InGameProgress.State.Result, "the lost battle's result", seconds: 30);
        game.RunSeconds(2);
        game.Shot("battle-retreat-result");
    }
}
