/*
 * Builds one gallery of icons from the pilot, ship and cube master tables and checks what was
 * drawn. ScenarioCatalog finds the scenario through its attribute and runs it in a started game.
 * The records become one numbered list, cut into rows that the helpers of IconGalleryScenario draw
 * on a shared canvas. The count and the badge check read the icons back from the scene, so both
 * come after the rows are made and their pictures loaded.
 */
using Lorvane.Data;
using Lorvane.Game.MasterData;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;

namespace Lorvane.Playtest;

/// <summary>Every pilot, ship and cube of the roster as a small icon at its first rarity, level 1, for a look at them all together.</summary>
internal static class RosterIconsScenario
{
    private const int PerRow = 6;
    private const float TopRow = 960;
    private const float RowStep = 185;

    /// <summary>
    /// The catalog binds this private method by reflection, so it must stay static and take only a
    /// PlaytestGame; a name already used, in whatever case, makes the discovery throw.
    /// </summary>
    [Scenario("roster-icons", Description = "Lays out the icons of every pilot, ship and cube of the roster.")]
    private static void RosterIcons(PlaytestGame game)
    {
        var factory = IconGalleryScenario.SetUp(game);
        var canvas = new SceneObject("Roster gallery").AddComponent<Canvas>();
        var back = IconGalleryScenario.Child("Back", canvas).AddComponent<Image>();
        back.RectTransform.AnchorMin = Vector2.Zero;
        back.RectTransform.AnchorMax = Vector2.One;
        back.RectTransform.SizeDelta = Vector2.Zero;
        back.Color = Color.FromHex("#0E1330");
        back.RaycastTarget = false;

        // The three projections must yield the same tuple type for Concat, hence the cast of the
        // pilot's rarity. The index runs on across the kinds, so a row can mix them.
        var icons = DataTableCharacter._Data!.getAllRecord().Select(pilot => (Kind: "pilot", Object: pilot.object_id, Res: pilot.res_id, Rarity: (uint)pilot.rarity))
            .Concat(DataTableStrikeship._Data!.getAllRecord().Select(ship => (Kind: "ship", Object: ship.object_id, Res: ship.res_id, Rarity: ship.rarity)))
            .Concat(DataTableTalunCube._Data!.getAllRecord().Select(cube => (Kind: "cube", Object: cube.object_id, Res: cube.res_id, Rarity: cube.rarity)))
            .Select((unit, i) => (unit, i)).ToList();
        // Integer division cuts the rows: entries 0 to 5 share key 0, and entry 6 opens row 1 at
        // height 960 - 185 = 775.
        foreach (var row in icons.GroupBy(entry => entry.i / PerRow))
        {
            Icon[] line = [.. row.Select(entry => entry.unit.Kind switch
            {
                "pilot" => Icon.createCharaData(entry.i, new ObjectIDValue(entry.unit.Object), entry.unit.Res, 1, entry.unit.Rarity, false, false),
                "ship" => Icon.createStrikeShipData(entry.i, new ObjectIDValue(entry.unit.Object), entry.unit.Res, entry.unit.Rarity, false, false),
                _ => Icon.createCubeData(entry.i, new ObjectIDValue(entry.unit.Object), entry.unit.Res, 1, false, false),
            })];
            IconGalleryScenario.Row(factory, canvas, TopRow - (row.Key * RowStep), $"roster{row.Key}-", line);
        }

        game.WaitUntil(FwUISSManager.CacheManager.isLoadEnd, "the icons' pictures");
        game.RunSeconds(0.6f);
        if (Scenes.FindAll<BaseIconSet>().Count < icons.Count)
            game.Fail($"Only {Scenes.FindAll<BaseIconSet>().Count} of the roster's {icons.Count} icons were made.");
        game.Shot("roster-icons");
        LevelsClearOfFaces(game);
    }

    /// <summary>The share of a small icon's picture, from its foot, that its level badge may cover: the feet, not the face.</summary>
    private const float FootShare = 0.2f;

    /// <summary>On every small icon the level badge stands over the picture's foot at most, clear of the unit's face.</summary>
    internal static void LevelsClearOfFaces(PlaytestGame game)
    {
        foreach (var icon in Scenes.FindAll<CharaIconSet>().Where(icon => icon.SceneObject.IsActiveInTree))
        {
            if (icon._levelRoot?.Transform is not RectTransform level || icon._charaImg?.RectTransform is not { } picture || !level.SceneObject.IsActiveInTree)
                continue;
            var (badge, face) = (LayoutCheck.Bounds(level), LayoutCheck.Bounds(picture));
            // With a picture from 100 to 200, the badge's top may reach 120; anything higher
            // fails.
            if (badge.YMax > face.YMin + (face.Height * FootShare))
                game.Fail($"On {icon.SceneObject.Name} the level badge ({badge}) reaches over the picture's foot ({face}).");
        }
    }
}
