using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;
using Lorvane.Game.Presentation;

namespace Lorvane.Playtest;

/// <summary>
/// The base flown round the first quest's field in turns, a square and then a diamond, at each view setting: once each turn has
/// settled, the base stands clear of every panel, and the deck it flies toward, as far out as its guns reach, shows in the open
/// field, under the top band and between the side columns, where a foe met there is seen.
/// </summary>
internal static class FieldTurnsScenario
{
    /// <summary>
    /// The near view is the player's close look at the squad: the base fills half the screen there and reaches under the panels
    /// whatever the camera does, so it is flown and pictured but not held to the field ahead.
    /// </summary>
    private const string NearView = "near";

    private static readonly (string Name, int Setting)[] Settings = [(NearView, 0), ("start", Option.BattleViewDock_Default), ("far", 100)];

    /// <summary>Each leg of a flight: a square, then a diamond, each back to where it began.</summary>
    private static readonly Key[][] Legs =
    [
        [Key.W], [Key.D], [Key.S], [Key.A],
        [Key.W, Key.D], [Key.S, Key.D], [Key.S, Key.A], [Key.W, Key.A],
    ];

    /// <summary>How long each leg is flown: the base crosses a third of the field, well short of its walls.</summary>
    private const float LegSeconds = 1f;

    /// <summary>How long after a turn the camera has to swing round before the view is held to the rule.</summary>
    private const float SettleSeconds = 0.6f;

    [Scenario("field-turns", Description = "The docked base flown round the first quest's field in turns at the near, starting and far view settings (--frame-rate for a slow machine): after each turn has settled, the base stands clear of every panel and the deck ahead of it, as far as its guns reach, shows below the HUD's top band and between its side columns.")]
    private static void FieldTurns(PlaytestGame game)
    {
        BattleScenario.Launch(game, BattlePlan.StandStill, BattleLaunch.DefaultStage);
        var before = Option.getValue(Option.Type.BattleViewDock);
        var faults = new List<string>();
        try
        {
            var lastWidth = float.MaxValue;
            foreach (var (name, setting) in Settings)
            {
                Option.setValue(Option.Type.BattleViewDock, setting);
                game.RunSeconds(1f);
                var width = baseWidth(game);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"At the {name} view ({setting}) the base stands {width:0} px across."));
                if (lastWidth != float.MaxValue && width * VisiblyFarther > lastWidth)
                    faults.Add(string.Create(CultureInfo.InvariantCulture, $"The {name} view draws the base {width:0} px across, hardly smaller than the {lastWidth:0} px of the view before it."));
                lastWidth = width;
                flyRound(game, name, faults);
            }
        }
        finally
        {
            Option.setValue(Option.Type.BattleViewDock, before);
            game.HoldKeys(new HashSet<Key>());
        }

        if (faults.Count > 0)
            game.Fail(string.Join(Environment.NewLine, faults));
    }

    /// <summary>Each view setting stands the camera visibly farther off than the one before it: the base drawn this much smaller at least.</summary>
    private const float VisiblyFarther = 1.15f;

    /// <summary>How wide the base with its ships stands on the screen, in pixels.</summary>
    private static float baseWidth(PlaytestGame game)
    {
        if (InGameManager.Instance?.ReplicatorManager?.SelfPlayer is not { StrikeBase: { } strikeBase }
            || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera
            || DiscOnScreen.box(SquadDisc.ofBase(strikeBase), camera, new Rect(0f, 0f, Display.Width, Display.Height), SquadStand.DockedShipHeight) is not { } box)
            return game.Fail<float>("The view is measured in a fight, with a base in view.");
        return box.Width;
    }

    private static void flyRound(PlaytestGame game, string view, List<string> faults)
    {
        foreach (var keys in Legs)
        {
            var leg = $"{view} {string.Join("+", keys)}";
            game.HoldKeys(keys.ToHashSet());
            var start = Clock.Uptime;
            // The first look that finds a fault is the one told; with none, the last.
            var worst = new FieldAheadView.Seen(null, Vector2.Zero, default);
            var looks = 0;
            while ((Clock.Uptime - start).TotalSeconds < LegSeconds)
            {
                game.RunFrames(1);
                if ((Clock.Uptime - start).TotalSeconds < SettleSeconds || FieldAheadView.look(game) is not { } seen)
                    continue;
                looks++;
                if (worst.Fault == null)
                    worst = seen;
            }

            game.Shot($"field-turns-{view}-{string.Join("", keys)}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{leg}: the deck ahead at ({worst.Ahead.X:0}, {worst.Ahead.Y:0}) px, the base at {worst.Base} over {looks} looks{(worst.Fault is { } f ? ": " + f : "")}."));
            if (worst.Fault is { } fault && view != NearView)
                faults.Add($"Flying {leg}, {fault}.");
        }
    }
}
