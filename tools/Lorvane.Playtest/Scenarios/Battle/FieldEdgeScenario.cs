using System.Globalization;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>The base steered hard into each side of the field stops with its deck still over the drawn floor.</summary>
internal static class FieldEdgeScenario
{
    /// <summary>Long enough at the base's full speed to cross the largest field and press on against its wall.</summary>
    private const float PushSeconds = 3f;

    /// <summary>How far out from its middle the base's deck reaches at its smallest.</summary>
    private const float DeckRadius = 6.2f;

    /// <summary>The deck may reach this far past the plates' edge, over their seam.</summary>
    private const float Slack = 0.5f;

    [Scenario("field-edge", Description = "A pilot steers the docked base hard against each side and corner of the first quest's field (--stage ID for another) and the deck never leaves the drawn floor.")]
    private static void FieldEdge(PlaytestGame game)
    {
        var stageId = game.Options.Stage ?? BattleLaunch.DefaultStage;
        BattleLaunch.ReachHome(game, "Vega");
        CampaignScenario.FlyTheWayTo(game, stageId);
        BattleLaunch.StartSoloBattle(game, stageId, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));
        var root = BattleScenario.WaitForFight(game);
        var map = Scenes.FindAll<StageModelLoader>().FirstOrDefault()?.StageSto ?? game.Fail<AppCreateStageSto>("The battle has no map.");
        var strikeBase = root.ReplicatorManager?.SelfPlayer?.StrikeBase ?? game.Fail<InGameStrikeBase>("The battle has no base.");

        Key[][] pushes = [[Key.Right], [Key.Up], [Key.Left], [Key.Down], [Key.Up, Key.Right], [Key.Down, Key.Left]];
        foreach (var keys in pushes)
        {
            game.HoldKeys(keys.ToHashSet());
            game.RunSeconds(PushSeconds);
            game.HoldKeys(new HashSet<Key>());
            var at = strikeBase.getPosition();
            game.Shot("field-edge-" + string.Join("-", keys));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Pushed {string.Join(" and ", keys)}, the base stopped at ({at.X:0.0}, {at.Z:0.0}), its deck reaching {DeckRadius * deckScale():0.0} out."));
            if (offTheFloor(map, at, DeckRadius * deckScale()) is { } where)
                game.Fail(string.Create(CultureInfo.InvariantCulture, $"Pushed {string.Join(" and ", keys)}, the base stopped at ({at.X:0.0}, {at.Z:0.0}) with its deck over the dark at ({where.X:0.0}, {where.Y:0.0})."));
        }
    }

    /// <summary>How large the base's model is drawn, as it grows with its cubes.</summary>
    private static float deckScale() =>
        Scenes.FindAll<CubeBaseObjects>().FirstOrDefault(model => model.SceneObject.IsActiveInTree)?.Transform.WorldScale.X ?? 1f;

    /// <summary>A point of the deck's rim that no plate of the map lies under, if there is one.</summary>
    private static Vector2? offTheFloor(AppCreateStageSto map, Vector3 centre, float radius)
    {
        for (var degrees = 0; degrees < 360; degrees += 15)
        {
            var angle = degrees * MathF.PI / 180f;
            var reach = radius - Slack;
            var point = new Vector2(centre.X + (reach * MathF.Cos(angle)), centre.Z + (reach * MathF.Sin(angle)));
            if (!isDrawn(map, point))
                return point;
        }

        return null;
    }

    private static bool isDrawn(AppCreateStageSto map, Vector2 point)
    {
        var column = (int)MathF.Floor((point.X / map._stageScale) + (map._stageSize.X / 2f));
        var row = (int)MathF.Floor((point.Y / map._stageScale) + (map._stageSize.Z / 2f));
        var rows = map._stageDataZXList.Count > 0 ? map._stageDataZXList[0]._dataZX : [];
        return row >= 0 && row < rows.Count && column >= 0 && column < rows[row]._dataX.Count
            && rows[row]._dataX[column] is { Length: > 0 } tile && tile != "None";
    }
}
