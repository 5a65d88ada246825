using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;

namespace Lorvane.Playtest;

/// <summary>
/// The view at each view setting, near, as it starts and far, docked and then flying apart: what the pilot steers stands low
/// enough that the deck ahead of it, up to the HUD's top band, reaches well past the deck behind it, so a foe coming at the squad
/// shows for a while before it passes under the band, and the base with its ships stands whole and clear of the HUD.
/// </summary>
internal static class FieldAheadScenario
{
    private static readonly (string Name, int Setting)[] Settings = [("near", 0), ("start", Option.BattleViewDock_Default), ("far", 100)];

    [Scenario("field-ahead", Description = "The view of the first quest at the near, starting and far view settings, docked and then flying apart: the deck seen ahead of the base or the ship, up to the HUD's top band, reaches at least twice as far as the deck seen behind it, and the base with its ships stands whole and clear of the HUD.")]
    private static void FieldAhead(PlaytestGame game)
    {
        BattleScenario.Launch(game, BattlePlan.StandStill, BattleLaunch.DefaultStage);
        var cover = new HudCover(game);
        var before = (Option.getValue(Option.Type.BattleViewDock), Option.getValue(Option.Type.BattleViewUndock));
        try
        {
            lookAtEachSetting(game, cover, Option.Type.BattleViewDock, "docked");
            undock(game);
            lookAtEachSetting(game, cover, Option.Type.BattleViewUndock, "apart");
        }
        finally
        {
            Option.setValue(Option.Type.BattleViewDock, before.Item1);
            Option.setValue(Option.Type.BattleViewUndock, before.Item2);
        }
    }

    private static void lookAtEachSetting(PlaytestGame game, HudCover cover, Option.Type view, string state)
    {
        foreach (var (name, setting) in Settings)
        {
            Option.setValue(view, setting);
            game.RunSeconds(1f);
            cover.lookStill();
            var (ahead, behind) = FieldReach.measure(game);
            Console.WriteLine($"View {state} {name} ({setting}): the deck shows {ahead:0.0} ahead of what the pilot steers and {behind:0.0} behind it.");
            game.Shot($"field-ahead-{state}-{name}");
            if (ahead < behind * FieldReach.AheadOverBehind)
                game.Fail($"At the {name} view {state}, the deck ahead shows {ahead:0.0} up to the HUD's top band and {behind:0.0} behind: foes ahead come under the band too soon.");
        }
    }

    /// <summary>The ship leaves the base by the undock button and comes to rest on its own.</summary>
    private static void undock(PlaytestGame game)
    {
        var ship = InGameManager.Instance?.ReplicatorManager?.SelfPlayer?.ControlStrikeShip ?? game.Fail<InGameStrikeShip>("The battle has no ship of the player's own.");
        var button = BattleHud.dashButton() ?? game.Fail<InGameUISeparationButton>("The HUD has no undock button.");
        game.WaitUntil(() => button.IsOn, "the undock button to be ready", seconds: 10);
        game.Tap((RectTransform)button.Transform);
        game.WaitUntil(() => !ship.isDocking(), "the ship to undock", seconds: 5);
    }
}
