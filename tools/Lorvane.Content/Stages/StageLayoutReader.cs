/*
 * Turns the parsed layout file of one stage into a StageLayoutScene, which StageLayoutRows later
 * writes out as table rows. Read picks a reader by the name of each list, and ReadEntry runs it on
 * one entry at a time. A reader takes the keys it knows, fills a marker where its kind has one,
 * builds the placement from it, then appends to the layout's list and to the scene's matching
 * list. The rows pair those two lists by index, so both additions must happen together and in the
 * same order.
 */
using Lorvane.Game.Battle;
using EnemyKind = Lorvane.Game.Battle.InGameEnemyType;
using EnemySpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;
using GimmickSpawnType = Lorvane.Data.DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType;

namespace Lorvane.Content;

/// <summary>
/// Reads a stage's layout file into its scene: each entry becomes a marker and a placement of the layout asset, set as a designer
/// would set them, and each area marker is validated after its edit, as the editor does.
/// </summary>
internal static class StageLayoutReader
{
    private const string DefaultAreaName = "Area[0]";

    /// <summary>
    /// Used only to word the error for an unknown list; the switch in Read decides what is
    /// accepted, so a new list needs an entry in both.
    /// </summary>
    private static readonly string[] Lists = ["enemies", "gimmicks", "placeObjs", "areas"];

    public static StageLayoutScene Read(ContentBuild build, string name, SourceMap file)
    {
        var scene = new StageLayoutScene(name);
        foreach (var (list, entries) in file.Entries)
        {
            build.Guard(() =>
            {
                // The reader is chosen before any entry is read, so an unknown name is refused
                // once for the whole list.
                Action<StageLayoutScene, SourceMap> read = list switch
                {
                    "enemies" => ReadEnemy,
                    "gimmicks" => ReadGimmick,
                    "placeObjs" => ReadPlaceObj,
                    "areas" => ReadArea,
                    _ => throw entries.Error($"A stage layout has no list '{list}'. Choose from {string.Join(", ", Lists)}."),
                };
                // Each entry has a Guard of its own inside the list's. Readers take keys out of a
                // copy, because YAML aliases can put one shared node in several places.
                foreach (var entry in entries.AsList())
                    build.Guard(() => ReadEntry(scene, entry.AsMap().Copy(), read));
            });
        }

        return scene;
    }

    /// <summary>A reader refuses an entry before it adds anything, so that the layout's lists and the markers stay side by side.</summary>
    private static void ReadEntry(StageLayoutScene scene, SourceMap entry, Action<StageLayoutScene, SourceMap> read)
    {
        read(scene, entry);
        // Runs last, when each key the reader knows has been taken. The placement and its marker
        // are both added by then, so a refusal here leaves the lists paired.
        entry.RefuseLeftovers();
    }

    /// <summary>
    /// An optional spawn key that is absent leaves the new marker's own value in place.
    /// </summary>
    private static void ReadEnemy(StageLayoutScene scene, SourceMap entry)
    {
        var id = Id(entry.TakeRequired("id"));
        var spawn = StageLayoutScene.NewMarker<AppStagePositionEnemySpawn>($"Enemy{id}");
        spawn._spawnType = entry.Take("spawnType")?.AsEnum<EnemySpawnType>() ?? spawn._spawnType;
        spawn._spawnValue = entry.Take("spawnValue")?.AsInt() ?? spawn._spawnValue;
        spawn._spawnPriority = entry.Take("spawnPriority")?.AsInt() ?? spawn._spawnPriority;
        spawn._enemyType = entry.Take("enemyType") is { } kind ? (uint)kind.AsEnum<EnemyKind>() : spawn._enemyType;
        spawn._itemCount = entry.Take("itemCount")?.AsInt() ?? spawn._itemCount;
        spawn._rareItemCount = entry.Take("rareItemCount")?.AsInt() ?? spawn._rareItemCount;

        var moveDataId = entry.Take("moveDataId") is { } moveData ? Id(moveData) : 0;

        // Spawn values come from the marker, not the entry, so the placement gets the same
        // defaults. Without a key, the angle is 0 and the group 1.
        var enemy = new StageEnemy(
            Path(entry.TakeRequired("positions")), entry.Take("initAngle")?.AsFloat() ?? 0f, Id(entry.TakeRequired("enemyId")),
            entry.Take("groupId")?.AsInt() ?? 1, spawn._spawnType, spawn._spawnValue, spawn._spawnPriority);
        enemy.setId(id);
        enemy.setEnemyType((EnemyKind)spawn._enemyType);
        scene.Layout.addEnemy(enemy);
        // The marker's record carries moveDataId, since the row takes it from there.
        scene.Enemies.Add(new(spawn, moveDataId, entry.Position));
    }

    /// <summary>
    /// Works as ReadEnemy does, with damage and time in place of the enemy's type and item counts.
    /// </summary>
    private static void ReadGimmick(StageLayoutScene scene, SourceMap entry)
    {
        var id = Id(entry.TakeRequired("id"));
        var spawn = StageLayoutScene.NewMarker<AppStagePositionGimmickSpawn>($"Gimmick{id}");
        spawn._spawnType = entry.Take("spawnType")?.AsEnum<GimmickSpawnType>() ?? spawn._spawnType;
        spawn._spawnValue = entry.Take("spawnValue")?.AsInt() ?? spawn._spawnValue;
        spawn._damage = entry.Take("damage")?.AsFloat() ?? spawn._damage;
        spawn._time = entry.Take("time")?.AsFloat() ?? spawn._time;

        var gimmick = new StageGimmick(
            Path(entry.TakeRequired("positions")), entry.Take("initAngle")?.AsFloat() ?? 0f, Id(entry.TakeRequired("gimmickId")),
            entry.Take("groupId")?.AsInt() ?? 1, spawn._spawnType, spawn._spawnValue, spawn._damage, spawn._time);
        gimmick.setId(id);
        scene.Layout.addGimmick(gimmick);
        scene.Gimmicks.Add(new(spawn, entry.Position));
    }

    /// <summary>
    /// No marker is made here: only the source position is kept beside the placement.
    /// </summary>
    private static void ReadPlaceObj(StageLayoutScene scene, SourceMap entry)
    {
        var at = entry.TakeRequired("position").AsVector3();
        var moveDataId = entry.Take("moveDataId") is { } moveData ? Id(moveData) : 0;
        // Arguments are evaluated before the call, so a missing id throws while both lists are
        // still untouched.
        scene.Layout.addPlaceObj(new StagePlaceObj(at.X, at.Y, at.Z, entry.Take("initAngle")?.AsFloat() ?? 0f, moveDataId, Id(entry.TakeRequired("id"))));
        scene.PlaceObjs.Add(entry.Position);
    }

    /// <summary>The box is sized through the marker's scale, and its name follows its area id, as in the editor.</summary>
    private static void ReadArea(StageLayoutScene scene, SourceMap entry)
    {
        // This id goes to the row through AreaMarker; areaId, read below, is a separate number
        // that the area itself holds.
        var id = Id(entry.TakeRequired("id"));
        var area = StageLayoutScene.NewMarker<AppStagePositionArea>(entry.Take("name")?.AsText() ?? DefaultAreaName);
        area.init();
        area.Transform.LocalPosition = entry.TakeRequired("center").AsVector3();
        area.setWidth(entry.TakeRequired("width").AsFloat());
        area.setHeight(entry.TakeRequired("height").AsFloat());
        area._areaId = Id(entry.TakeRequired("areaId"));
        area._spawnInterval = entry.Take("spawnInterval")?.AsFloat() ?? 0f;
        area.callbackValidate();
        // Size is read back from the marker after validation, so the check and the StageArea below
        // use the validated numbers rather than the file's.
        if (area.getWidth() <= 0f || area.getHeight() <= 0f)
            throw entry.Error($"{area.Name} has no floor: its width and height must be above 0, or no ship can enter it.");

        var center = area.Transform.Position;
        scene.Layout.addArea(new StageArea(center.X, center.Y, center.Z, area.getWidth(), area.getHeight(), area._areaId, area._spawnInterval));
        scene.Areas.Add(new(area, id, entry.Position));
    }

    /// <summary>A path is a list of points, the first where the placement starts; it needs at least that one.</summary>
    private static Vector3[] Path(Source points)
    {
        var path = points.AsList().Select(point => point.AsVector3()).ToArray();
        return path.Length > 0 ? path : throw points.Error("A path needs at least the point where it starts.");
    }

    private static uint Id(Source value)
    {
        var number = value.AsInteger();
        // The range is checked before the cast: 0 and 4294967295 pass, while -1 and 4294967296 are
        // refused at their place in the source.
        return number >= 0 && number <= uint.MaxValue ? (uint)number : throw value.Error($"{number} is no id: ids run from 0 to {uint.MaxValue}.");
    }
}
