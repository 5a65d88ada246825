/*
 * Dumps the battle stage's records and placements as indented JSON text. getDebugJson opens the
 * root object and passes a single Utf8JsonWriter to each helper in turn, so every helper must
 * close what it opens. The data comes from the fields that initializeScript and setupPlacements
 * fill; before those run, a record is written as null and a placement section comes out empty.
 */
using System.Globalization;
using System.Text.Json;

namespace Lorvane.Game.Battle;

// The stage as the battle loaded it, written one value to a line, so that two members can compare theirs line by line.
public sealed partial class InGameStageResource
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so without this option values that a record
    /// keeps in fields would be missing.
    /// </summary>
    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    public string getDebugJson()
    {
        using var text = new MemoryStream();
        // The writer buffers its output; closing this inner block flushes it into the stream
        // before ToArray reads the bytes.
        using (var json = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            writeRecord(json, "stageData", _stageData);
            writeRecord(json, "stageSetData", _questStageData);
            writeGimmicks(json);
            writeEnemies(json);
            writeCubes(json);
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(text.ToArray());
    }

    /// <summary>
    /// Serialises by runtime type, so the quest record, held through an interface, is written with
    /// its concrete type's members.
    /// </summary>
    private static void writeRecord(Utf8JsonWriter json, string key, object? record)
    {
        json.WritePropertyName(key);
        if (record == null)
            json.WriteNullValue();
        else
            JsonSerializer.Serialize(json, record, record.GetType(), RecordJson);
    }

    private void writeGimmicks(Utf8JsonWriter json)
    {
        json.WriteStartArray("gimmick");
        // A null loader counts as zero and gives an empty array, which is why the loop body can
        // use the loader unchecked.
        for (var i = 0; i < (_gimmickResource?.getStageGimmickCount() ?? 0); i++)
        {
            var gimmick = _gimmickResource!.getStageGimmickRecord(i);
            json.WriteStartObject();
            writePath(json, gimmick._initAngle, gimmick._positions);
            json.WriteNumber("id", gimmick._id);
            json.WriteNumber("gimmickId", gimmick._gimmickId);
            json.WriteNumber("spawnType", (int)gimmick._spawnType);
            json.WriteNumber("spawnValue", gimmick._spawnValue);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    private void writeEnemies(Utf8JsonWriter json)
    {
        json.WriteStartArray("enemy");
        for (var i = 0; i < (_enemyResource?.getStageEnemyCount() ?? 0); i++)
        {
            var enemy = _enemyResource!.getStageEnemyRecord(i);
            var path = _enemyResource.getEnemyMoveParam(i);
            json.WriteStartObject();
            writePath(json, path.getInitializeAngle(), path._movePositions);
            json.WriteNumber("id", enemy.getId());
            json.WriteNumber("enemyId", enemy.getEnemyId());
            json.WriteNumber("group", enemy.getGroupId());
            json.WriteNumber("spawnType", (uint)enemy.getSpawnType());
            json.WriteNumber("spawnValue", enemy.getSpawnValue());
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    private void writeCubes(Utf8JsonWriter json)
    {
        json.WriteStartObject("cube");
        foreach (var cube in _cubeResource?.getCubeDatas() ?? [])
        {
            json.WriteStartObject("id_" + cube._dropId);
            json.WriteString("dropObjType", cube._dropObjType.ToString());
            json.WriteEndObject();
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// Adds properties to the object the caller has already opened, so it must run between
    /// WriteStartObject and WriteEndObject.
    /// </summary>
    private static void writePath(Utf8JsonWriter json, float angle, IEnumerable<Vector3> positions)
    {
        json.WriteNumber("angle", angle);
        json.WriteStartArray("pos");
        // Each point is one string, such as "(1.5, 0, -2)", because the indented writer would
        // spread a nested array over several lines. The invariant culture keeps the decimal point
        // the same on every machine.
        foreach (var at in positions)
            json.WriteStringValue(string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})", at.X, at.Y, at.Z));
        json.WriteEndArray();
    }
}
