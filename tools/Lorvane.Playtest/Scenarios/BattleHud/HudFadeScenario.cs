using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;

namespace Lorvane.Playtest;

/// <summary>
/// The first quest with foes held under the HUD: drones under the squad's rows and skill buttons 1 and 4, then the boss under
/// Space. Each block over them fades so that the fight shows through, comes back once they have gone, and the faded Space still
/// undocks the ship when tapped. Flown off, the ship sees its base and the foes beyond the screen by pins at its edge.
/// </summary>
internal static class HudFadeScenario
{
    /// <summary>Long enough for a block to fade and for the watch's patience to run out were it not to.</summary>
    private const float HoldSeconds = 2f;

    /// <summary>Long enough for a block to come back once nothing lies under it.</summary>
    private const float ClearSeconds = Lorvane.Game.Battle.HudFade.StayFadedSeconds + Lorvane.Game.Battle.HudFade.ComeBackSeconds + 0.1f;

    /// <summary>How long the ship flies away from the base: far enough that the base is beyond the screen.</summary>
    private const float FlyOffSeconds = 8f;

    /// <summary>A drawn block at this much or more stands whole again.</summary>
    private const float WholeAlpha = 0.95f;

    [Scenario("hud-fade", Description = "Holds drones under the squad's rows, skill buttons and the cubes' tally (whose figures stay whole) and the boss under Space in the first quest: each block fades while a foe is under it and comes back after, the faded Space still undocks, and flown off, the base and the foes beyond the screen show by pins at its edge.")]
    private static void HudFade(PlaytestGame game)
    {
        var bot = BattleScenario.Launch(game, BattlePlan.Fight, BattleLaunch.DefaultStage);
        var root = bot.Root;
        var hud = root.UIManager?.UIController ?? game.Fail<InGameUIController>("The battle has no HUD.");
        var cover = new HudCover(game);

        DronesUnderTheHud(game, hud, cover);
        var boss = WaitForTheBoss(game, bot, hud);
        BossUnderSpace(game, hud, cover, boss, root);
        PinsBeyondTheScreen(game, hud, cover, root);
    }

    /// <summary>
    /// Drones under a squad row, skill buttons 1 and 4 and the cubes' tally: each of those blocks fades, the tally's figures
    /// standing whole to be read, the rest stand whole, and all come back.
    /// </summary>
    private static void DronesUnderTheHud(PlaytestGame game, InGameUIController hud, HudCover cover)
    {
        string[] under = [firstShown(game, hud, "a0", "a1", "a2", "a3", "p0", "p1", "p2", "p3"), "friendSkill", "shipSkill"];
        var drones = foes(game, under.Length);
        hold(game, cover, [drones[0]], [centreOf(game, hud, "cubes")], HoldSeconds);
        game.Shot("hud-fade-drone-under-cubes");
        expectFaded(game, hud, "cubes", "a drone under it");
        foreach (var figure in block(game, hud, "cubes").Node!.SceneObject.GetComponentsInChildren<TextGraphic>())
        {
            if (figure.SceneObject.IsActiveInTree && HudBlocks.shownAlpha(figure.Transform) < WholeAlpha)
                game.Fail($"The cubes' tally faded its {figure.SceneObject.Name} to {HudBlocks.shownAlpha(figure.Transform):0.00} over the drone: its count was to stay readable.");
        }

        hold(game, cover, drones, under.Select(name => centreOf(game, hud, name)).ToArray(), HoldSeconds);
        game.Shot("hud-fade-drones");
        foreach (var name in under)
            expectFaded(game, hud, name, "a drone under it");
        if (drawnAlpha(game, hud, "timer") < WholeAlpha)
            game.Fail("The clock faded with nothing under it.");

        // Off to the middle of the screen, the blocks come back whole.
        hold(game, cover, drones, [.. drones.Select(_ => new Vector2(0.5f, 0.45f))], ClearSeconds);
        foreach (var name in under)
        {
            if (drawnAlpha(game, hud, name) < WholeAlpha)
                game.Fail($"The HUD's {name} stayed faded at {drawnAlpha(game, hud, name):0.00} once the drone under it had gone.");
        }
    }

    /// <summary>The bot fights the waves until the boss comes; the boss's warning is pictured as it passes, clear of the counts.</summary>
    private static InGameEnemy WaitForTheBoss(PlaytestGame game, BattleBot bot, InGameUIController hud)
    {
        InGameEnemy? boss = null;
        var warned = false;
        bot.IsInterrupted = () => (boss = bossUp()) != null && warned;
        bot.Watch = () =>
        {
            if (!warned && hud._bossAlert?.SceneObject.IsActiveInTree == true)
            {
                game.RunSeconds(0.4f);
                game.Shot("hud-fade-boss-warning");
                warned = true;
            }
        };
        bot.FlyUntilDecided();
        return boss ?? game.Fail<InGameEnemy>($"The boss did not come before the fight ended: {bot.Outcome}.");
    }

    /// <summary>The boss under Space: the button fades over it, and a tap on the faded button still undocks the ship.</summary>
    private static void BossUnderSpace(PlaytestGame game, InGameUIController hud, HudCover cover, InGameEnemy boss, InGameManager root)
    {
        var ship = root.ReplicatorManager?.SelfPlayer?.ControlStrikeShip ?? game.Fail<InGameStrikeShip>("The battle has no ship of the player's own.");
        var button = BattleHud.dashButton() ?? game.Fail<InGameUISeparationButton>("The HUD has no undock button.");
        game.WaitUntil(() => !ship.isDocking() || button.IsOn, "the undock button to be ready", seconds: 10);
        if (!ship.isDocking())
            game.Fail("The bot left the ship undocked; the boss under Space was to be pictured from the base.");
        hold(game, cover, [boss], [centreOf(game, hud, "dash")], HoldSeconds);
        game.Shot("hud-fade-boss-under-space");
        expectFaded(game, hud, "dash", "the boss under it");

        game.Tap((RectTransform)button.Transform);
        game.WaitUntil(() => !ship.isDocking(), "the ship to undock at a tap on the faded Space", seconds: 5);
    }

    /// <summary>Flown off, the base lies beyond the screen and its pin shows at the edge, and so do the foes beyond it.</summary>
    private static void PinsBeyondTheScreen(PlaytestGame game, InGameUIController hud, HudCover cover, InGameManager root)
    {
        var strikeBase = root.ReplicatorManager?.SelfPlayer?.StrikeBase ?? game.Fail<InGameStrikeBase>("The battle has no base.");
        game.HoldKeys(new HashSet<Key> { Key.Up });
        var end = Clock.Time + FlyOffSeconds;
        while (Clock.Time < end)
        {
            game.RunFrames(1);
            cover.look();
        }

        game.HoldKeys(new HashSet<Key>());
        var camera = FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() ?? game.Fail<Camera>("The battle has no camera.");
        var seen = camera.WorldToViewport(strikeBase.getPosition());
        game.Shot("hud-fade-base-pin");
        var beyond = seen.Z <= 0f || seen.X is < 0f or > 1f || seen.Y is < 0f or > 1f;
        if (beyond != hud._basePin?.SceneObject.IsActiveInTree)
            game.Fail($"The base stands at ({seen.X:0.00}, {seen.Y:0.00}) of the screen, and its pin {(beyond ? "does not show" : "shows beside it")}.");
        // Where each pin stands, whole on the screen and off the HUD, the cover watch looks at every frame.
        var foePins = Scenes.FindAll<InGameUIEdgePin>().Count(shown => shown.SceneObject.IsActiveInTree && shown != hud._basePin && shown != hud._bossPin && shown != hud._guidePin);
        Console.WriteLine($"Flown off, the base stands at ({seen.X:0.00}, {seen.Y:0.00}) of the screen; {foePins} foes beyond the screen are pinned.");
    }

    private static InGameEnemy? bossUp()
    {
        if (InGameEnemyManager.Instance is not { } enemies || enemies.getBossIndex() is var index && index < 0)
            return null;
        return InGameGraphicsManager.foeAt(enemies, index) != null ? enemies.getEnemy(index) as InGameEnemy : null;
    }

    /// <summary>Holds each foe with its foot at a viewport point, frame by frame, watching the HUD over them.</summary>
    private static void hold(PlaytestGame game, HudCover cover, IReadOnlyList<InGameEnemy> held, Vector2[] points, float seconds)
    {
        var end = Clock.Time + seconds;
        while (Clock.Time < end)
        {
            if (FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is { } camera)
            {
                for (var i = 0; i < held.Count; i++)
                {
                    if (floorAt(camera, points[i], held[i].getPosition().Y) is { } spot)
                        (held[i]._targetPos, held[i]._targetPosTimer) = (spot, 1f);
                }
            }

            game.RunFrames(1);
            cover.look();
        }
    }

    private static Vector3? floorAt(Camera camera, Vector2 viewport, float height)
    {
        var origin = camera.Transform.Position;
        var direction = camera.ViewportToWorld(new Vector3(viewport.X, viewport.Y, 1f)) - origin;
        if (MathF.Abs(direction.Y) < 1e-4f)
            return null;
        var t = (height - origin.Y) / direction.Y;
        return t <= 0f ? null : origin + (direction * t);
    }

    private static List<InGameEnemy> foes(PlaytestGame game, int count)
    {
        List<InGameEnemy> found = [];
        game.WaitUntil(() =>
        {
            found.Clear();
            if (InGameEnemyManager.Instance is { } enemies)
            {
                for (var i = 0; i < enemies.getEnemyCount() && found.Count < count; i++)
                {
                    if (i != enemies.getBossIndex() && InGameGraphicsManager.foeAt(enemies, i) != null && enemies.getEnemy(i) is InGameEnemy foe)
                        found.Add(foe);
                }
            }

            return found.Count == count;
        }, $"{count} drones in the fight", seconds: 30);
        return found;
    }

    private static HudBlocks.Block block(PlaytestGame game, InGameUIController hud, string name) =>
        hud.Blocks.Shown.FirstOrDefault(shown => shown.Name == name) is { Node: not null } found
            ? found
            : game.Fail<HudBlocks.Block>($"The HUD shows no {name}.");

    private static string firstShown(PlaytestGame game, InGameUIController hud, params string[] names) =>
        names.FirstOrDefault(name => hud.Blocks.Shown.Any(shown => shown.Name == name)) ?? game.Fail<string>($"The HUD shows none of {string.Join(", ", names)}.");

    private static Vector2 centreOf(PlaytestGame game, InGameUIController hud, string name) => block(game, hud, name).Area.Center;

    private static float drawnAlpha(PlaytestGame game, InGameUIController hud, string name) => UnfadedHud.drawnAlpha(block(game, hud, name));

    private static void expectFaded(PlaytestGame game, InGameUIController hud, string name, string why)
    {
        if (drawnAlpha(game, hud, name) > UnfadedHud.SeenThroughAlpha)
            game.Fail($"The HUD's {name} stands drawn at {drawnAlpha(game, hud, name):0.00} with {why}; it was to fade to {Lorvane.Game.Battle.HudFade.FadedAlpha}.");
    }
}
