using System.Globalization;
using Lorvane.Game.Battle;

namespace Lorvane.Content;

/// <summary>
/// The ground plan of a battle map: the reach of its colliders, the deck and the walls round it, along x and z. Nothing that stands
/// past them is ever reached, and the battle's camera never turns to it.
/// </summary>
internal sealed class FieldBounds
{
    public uint MapId { get; private init; }
    public float MinX { get; private init; }
    public float MaxX { get; private init; }
    public float MinZ { get; private init; }
    public float MaxZ { get; private init; }

    /// <summary>The map's field, or null when its scenery is not there to measure (which its own check reports) or has no colliders.</summary>
    public static FieldBounds? Of(ContentBuild build, DataRecordBattleStageMap map)
    {
        var path = string.Format(CultureInfo.InvariantCulture, StageModelLoader.STAGE_STO_PATH, StageModelLoader.StageNameOf(map));
        if (build.ExportedAt(path).OfType<AppCreateStageSto>().FirstOrDefault()?._stageCollider is not { _centerList.Count: > 0 } boxes)
            return null;
        var corners = boxes._centerList.Zip(boxes._sizeList, (center, size) => (Low: center - (size / 2f), High: center + (size / 2f))).ToList();
        return new()
        {
            MapId = map.id,
            MinX = corners.Min(box => box.Low.X),
            MaxX = corners.Max(box => box.High.X),
            MinZ = corners.Min(box => box.Low.Z),
            MaxZ = corners.Max(box => box.High.Z),
        };
    }

    /// <summary>Whether the point stands on the plan; a coordinate that is no finite number stands nowhere.</summary>
    public bool Holds(Vector3 point) => point.X >= MinX && point.X <= MaxX && point.Z >= MinZ && point.Z <= MaxZ && float.IsFinite(point.Y);

    public string Written(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Written(Vector3 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X}, {point.Y}, {point.Z})");
}
