using System.Text.Json;
using System.Text.Json.Serialization;
using Lorvane.Game.Battle;

namespace Lorvane.Content;

/// <summary>
/// Writes a stage's layout as the placement rows of its four tables, in the JSON form the layout's rows take, and reads each row
/// back as a record of its table: the placement file is made from exactly what the rows say.
/// </summary>
internal static class StageLayoutRows
{
    /// <summary>A row must name every column of its table and nothing else.</summary>
    private static readonly JsonSerializerOptions Strict = new() { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    public sealed record Row(Type RecordType, object Json, SourcePosition At);

    public static IEnumerable<Row> Write(StageLayoutScene scene)
    {
        var layout = scene.Layout;
        for (var i = 0; i < layout._enemyPositions.Count; i++)
        {
            var (enemy, marker) = (layout._enemyPositions[i], scene.Enemies[i]);
            var json = new StageEnemyJson(enemy._positions, enemy._initAngle, enemy.getEnemyId(), enemy.getGroupId(), marker.Spawn, enemy.getId(), marker.MoveDataId);
            yield return new(typeof(DataRecordBattleStageMoveDataEnemy), json, marker.At);
        }

        for (var i = 0; i < layout._gimmickPositions.Count; i++)
        {
            var (gimmick, marker) = (layout._gimmickPositions[i], scene.Gimmicks[i]);
            var json = new StageGimmickJson(gimmick._positions, gimmick._initAngle, gimmick.getGimmickId(), gimmick.getGroupId(), marker.Spawn, gimmick.getId());
            yield return new(typeof(DataRecordBattleStageMoveDataGimmick), json, marker.At);
        }

        for (var i = 0; i < layout._placeObjPositions.Count; i++)
        {
            var spot = layout._placeObjPositions[i];
            var json = new StagePlaceObjJson(spot.position.X, spot.position.Y, spot.position.Z, spot.initAngle, spot.id, spot.moveDataId);
            yield return new(typeof(DataRecordBattleStageMoveDataPlaceObject), json, scene.PlaceObjs[i]);
        }

        for (var i = 0; i < layout._stageAreas.Count; i++)
        {
            var (area, marker) = (layout._stageAreas[i], scene.Areas[i]);
            var center = area.getCenter();
            var json = new StageAreaJson(center.X, center.Y, center.Z, area.getWidth(), area.getHeight(), area.getId(), area.getSpawnInterval(), marker.Id);
            yield return new(typeof(DataRecordBattleStageMoveDataArea), json, marker.At);
        }
    }

    /// <summary>The row as its table's record, through its JSON text.</summary>
    public static IMasterRecord ToRecord(Row row)
    {
        var text = JsonSerializer.Serialize(row.Json, row.Json.GetType());
        try
        {
            return (IMasterRecord)JsonSerializer.Deserialize(text, row.RecordType, Strict)!;
        }
        catch (JsonException error)
        {
            throw row.At.Error($"The row {text} does not fit {row.RecordType.Name}: {error.Message}");
        }
    }
}
