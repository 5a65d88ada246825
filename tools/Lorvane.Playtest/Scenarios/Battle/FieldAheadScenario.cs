using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;
using Lorvane.Game.Presentation;

namespace Lorvane.Playtest;

/// <summary>
/// The docked view at each view setting, near, as it starts and far: the base stands low enough that the deck ahead of it, up to
/// the HUD's top band, reaches well past the deck behind it, so a foe coming at the squad shows for a while before it passes
/// under the band, and the base with its ships stands whole and clear of the HUD.
/// </summary>
internal static class FieldAheadScenario
{
    private static readonly (string Name, int Setting)[] Settings = [("near", 0), ("start", Option.BattleViewDock_Default), ("far", 100)];

    [Scenario("field-ahead", Description = "The docked view of the first quest at the near, starting and far view settings: the deck seen ahead of the base, up to the HUD's top band, reaches at least twice as far as the deck seen behind it, and the base with its ships stands whole and clear of the HUD.")]
    private static void FieldAhead(PlaytestGame game)
    {
        BattleScenario.Launch(game, BattlePlan.StandStill, BattleLaunch.DefaultStage);
        var cover = new HudCover(game);
        var before = Option.getValue(Option.Type.BattleViewDock);
        try
        {
            foreach (var (name, setting) in Settings)
            {
                Option.setValue(Option.Type.BattleViewDock, setting);
                game.RunSeconds(1f);
                cover.lookStill();
                var (ahead, behind) = FieldReach.measure(game);
                Console.WriteLine($"View {name} ({setting}): the deck shows {ahead:0.0} ahead of the base's rim and {behind:0.0} behind it.");
                game.Shot($"field-ahead-{name}");
                if (ahead < behind * FieldReach.AheadOverBehind)
                    game.Fail($"At the {name} view the deck ahead of the base shows {ahead:0.0} up to the HUD's top band and {behind:0.0} behind it: foes ahead come under the band too soon.");
            }
        }
        finally
        {
            Option.setValue(Option.Type.BattleViewDock, before);
        }
    }
}
