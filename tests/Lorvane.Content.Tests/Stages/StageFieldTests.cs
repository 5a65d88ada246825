namespace Lorvane.Content.Tests.Stages;

/// <summary>
/// On every stage the play area and the drawn floor agree: wherever the strike base can go from where a stage puts it, walled in
/// by the map's colliders, floor plates are drawn under the whole of its deck, so the base never drifts off the lit floor into
/// the dark.
/// </summary>
public sealed class StageFieldTests
{
    /// <summary>The base's own collider: its middle comes no nearer a wall than this.</summary>
    private const float BaseRadius = 2f;

    /// <summary>How far out the base's deck reaches at its smallest, less the width of a plate's seam that it may overhang.</summary>
    private const float DeckReach = 6.2f - 0.5f;

    /// <summary>The flood's step over the floor.</summary>
    private const float Step = 1f;

    private sealed record Box(Vector3 Center, Vector3 Size)
    {
        public bool Blocks(float x, float z) =>
            MathF.Abs(x - Center.X) < (Size.X / 2f) + BaseRadius && MathF.Abs(z - Center.Z) < (Size.Z / 2f) + BaseRadius;
    }

    private sealed record Map(string Name, float Scale, int Width, int Depth, bool[,] Drawn, Box Floor, List<Box> Walls)
    {
        public bool IsDrawnAt(float x, float z)
        {
            var column = (int)MathF.Floor((x / Scale) + (Width / 2f));
            var row = (int)MathF.Floor((z / Scale) + (Depth / 2f));
            return column >= 0 && row >= 0 && column < Width && row < Depth && Drawn[row, column];
        }
    }

    [Fact]
    public void Wherever_the_base_can_go_on_a_stage_floor_plates_are_drawn_under_its_whole_deck()
    {
        var build = ShippedContent.Build;
        var maps = Maps(build);
        var starts = BaseStarts(build);
        Assert.NotEmpty(starts);
        List<string> faults = [];
        foreach (var (model, stage, start) in starts)
        {
            Assert.True(maps.TryGetValue("Stage" + model, out var map), $"The stage {stage} is laid on the map {model}, which the content lacks.");
            if (Flood(map!, start) is { } fault)
                faults.Add($"{stage} on {map!.Name}: {fault}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Spreads from the start over every point the base can reach; the first one with no plate beneath it, if any.</summary>
    private static string? Flood(Map map, Vector2 start)
    {
        var originX = map.Floor.Center.X - (map.Floor.Size.X / 2f);
        var originZ = map.Floor.Center.Z - (map.Floor.Size.Z / 2f);
        var columns = (int)(map.Floor.Size.X / Step) + 1;
        var rows = (int)(map.Floor.Size.Z / Step) + 1;
        var seen = new bool[rows, columns];
        var queue = new Queue<(int column, int row)>();
        var first = ((int)MathF.Round((start.X - originX) / Step), (int)MathF.Round((start.Y - originZ) / Step));
        queue.Enqueue(first);
        seen[first.Item2, first.Item1] = true;
        while (queue.TryDequeue(out var cell))
        {
            var (x, z) = (originX + (cell.column * Step), originZ + (cell.row * Step));
            foreach (var (rimX, rimZ) in (ReadOnlySpan<(float, float)>)[(0f, 0f), (DeckReach, 0f), (-DeckReach, 0f), (0f, DeckReach), (0f, -DeckReach)])
            {
                if (!map.IsDrawnAt(x + rimX, z + rimZ))
                    return $"the base can reach ({x}, {z}), and its deck then lies over ({x + rimX}, {z + rimZ}), where no floor plate is drawn";
            }
            foreach (var (dx, dz) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
            {
                var (column, row) = (cell.column + dx, cell.row + dz);
                if (column < 0 || row < 0 || column >= columns || row >= rows)
                    return $"the base can leave the floor's collider past ({x}, {z})";
                if (seen[row, column] || map.Walls.Exists(wall => wall.Blocks(originX + (column * Step), originZ + (row * Step))))
                    continue;
                seen[row, column] = true;
                queue.Enqueue((column, row));
            }
        }

        return null;
    }

    /// <summary>Each stage map: its plates, drawn or none, its floor collider and its walls.</summary>
    private static Dictionary<string, Map> Maps(ContentBuild build)
    {
        var maps = new Dictionary<string, Map>(StringComparer.Ordinal);
        foreach (var file in build.Files("models/stage", "*.yaml"))
        {
            foreach (var (name, value) in build.ReadYaml(file).AsMap().Entries)
            {
                if (value is not SourceMap asset || asset["type"]?.AsText() != "AppCreateStageSto")
                    continue;
                var size = asset["_stageSize"]!.AsVector3();
                var (width, depth) = ((int)size.X, (int)size.Z);
                var drawn = new bool[depth, width];
                var rows = asset["_stageDataZXList"]!.AsList()[0].AsMap()["_dataZX"]!.AsList();
                for (var row = 0; row < Math.Min(depth, rows.Count); row++)
                {
                    var tiles = rows[row].AsMap()["_dataX"]!.AsList();
                    for (var column = 0; column < Math.Min(width, tiles.Count); column++)
                        drawn[row, column] = tiles[column] is SourceText { Text: not "None" };
                }

                var colliders = asset["_stageCollider"]!.AsMap();
                var boxes = colliders["_centerList"]!.AsList().Zip(colliders["_sizeList"]!.AsList(), (center, extent) => new Box(center.AsVector3(), extent.AsVector3())).ToList();
                maps[name] = new Map(name, asset["_stageScale"]!.AsFloat(), width, depth, drawn, boxes[0], boxes[1..]);
            }
        }

        return maps;
    }

    /// <summary>Where each battle stage puts the base, and the model of the map it is laid on.</summary>
    private static List<(string Model, string Stage, Vector2 Start)> BaseStarts(ContentBuild build)
    {
        var models = new Dictionary<string, string>(StringComparer.Ordinal);
        var stages = new List<(string Map, string Stage, Vector2 Start)>();
        foreach (var file in build.Files("master", "*.yaml"))
        {
            var tables = build.ReadYaml(file).AsMap();
            foreach (var row in tables["battle_stage_map"]?.AsList() ?? [])
                models[row.AsMap()["id"]!.AsText()] = row.AsMap()["model_id"]!.AsText();
            foreach (var row in tables["battle_stage"]?.AsList() ?? [])
            {
                var fields = row.AsMap();
                var pos = fields["player_pos"]!.AsText().Split(',').Select(part => float.Parse(part, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
                stages.Add((fields["map_id"]!.AsText(), fields["label"]!.AsText(), new Vector2(pos[0], pos[2])));
            }
        }

        return [.. stages.Select(stage => (models.GetValueOrDefault(stage.Map, stage.Map), stage.Stage, stage.Start))];
    }
}
