using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// A member leaves a room battle by choice, as a player would: Esc, Retreat, one answer. The room flies on meanwhile, so the way out
/// must be short and must not leave the squad standing still under fire; every notice on the way home is counted and its words kept.
/// </summary>
internal static class CoopLeave
{
    /// <summary>Leaves the fight by the menu and plays on to the first screen outside the battle; gives what the way out took.</summary>
    public static string Retreat(PlaytestGame game, InGameManager root)
    {
        var start = Clock.Uptime;
        var squadBefore = squadHp(root);
        game.Back();
        var menu = WaitForDialog<InGameMenuDialog>(game, seconds: 10);
        game.Shot($"coop-leave-menu-{CoopRoad.Nickname}");

        // The room flies on under the menu, so the player can still steer out of harm's way while reading it.
        game.HoldKeys(new HashSet<Key> { Key.D });
        game.RunSeconds(0.3f);
        var steered = root.InputController?.getInputVec() ?? Vector2.Zero;
        game.HoldKeys(new HashSet<Key>());
        if (steered.X <= 0f)
            game.Fail("The battle's menu took the steering keys away, in a room's battle that does not stop for it.");
        game.ClickWhenShown("Retreat");
        WaitForDialog<GeneralDialog>(game, seconds: 10, after: menu);
        game.Shot($"coop-leave-ask-{CoopRoad.Nickname}");
        var squadAsked = squadHp(root);
        game.ClickWhenShown("Yes");

        var notices = new List<string>();
        game.WaitUntil(() =>
        {
            if (FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead) is { } notice)
            {
                game.RunSeconds(0.5f);
                notices.Add(string.Join(" / ", ShownTexts.Of(notice)).ReplaceLineEndings(" "));
                game.Shot($"coop-leave-notice-{notices.Count}-{CoopRoad.Nickname}");
                game.ClickWhenShown(ClickTargets.Find("OK") != null ? "OK" : "Yes");
                return false;
            }

            game.RunSeconds(0.1f);
            // The place it comes back to, once nothing more stands over it: the word of what the leaving cost opens there.
            return InGameManager.Instance != root && FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is { isStarted: true }
                && ConnectingIndicator.ConnectingIndicatorCounter == 0 && FwUISSManager.ScreenManager?.dialogStack.Any(dialog => !dialog.isRequestDead) != true;
        }, "the first screen after leaving the battle", seconds: 90);
        game.RunSeconds(1);
        game.Shot($"coop-left-{CoopRoad.Nickname}");
        var screen = FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI)?.GetType().Name;
        var took = (Clock.Uptime - start).TotalSeconds;
        return string.Create(CultureInfo.InvariantCulture,
            $"at {screen} in {took:0.0} s after {notices.Count} notices more{string.Concat(notices.Select(words => $" told \"{words}\""))}; squad HP {squadBefore} on Esc, {squadAsked} when asked");
    }

    private static long squadHp(InGameManager root) => root.ReplicatorManager?.Players.Values
        .SelectMany(player => player.StrikeShips.OfType<InGameStrikeShip>()).Distinct().Sum(ship => (long)ship.getHp()) ?? 0;
}
