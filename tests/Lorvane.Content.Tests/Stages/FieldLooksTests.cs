namespace Lorvane.Content.Tests.Stages;

/// <summary>
/// What a stranger sees of the shipped field: the result's camera, which films the squad level with the deck, looks past the
/// deck's edge into a sky; the field's props and pickups are shaped things rather than bare blocks; and no two ships share a
/// hull colour, so a squad of four can be told apart from the battle's high camera.
/// </summary>
public sealed class FieldLooksTests
{
    /// <summary>How far apart two hulls' colours stand at the least, in steps of 0 to 255 over red, green and blue.</summary>
    private const float LeastHullDistance = 48f;

    private static ContentBuild Build => ShippedContent.Build;

    [Fact]
    public void Every_map_that_a_result_is_filmed_on_has_a_sky()
    {
        var maps = StageMaps();
        var filmed = ResultMaps();

        Assert.NotEmpty(filmed);
        Assert.All(filmed, model =>
        {
            Assert.True(maps.TryGetValue("Stage" + model, out var sky), $"A result is filmed on the map {model}, which the content lacks.");
            Assert.False(string.IsNullOrEmpty(sky), $"The map {model} has no sky: past the deck's edge the result shows only the clear colour.");
            var drawn = Build.ExportedAt(sky!).OfType<SceneObject>().SelectMany(template => template.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
            Assert.True(drawn.Any(), $"The sky {sky} of the map {model} draws nothing.");
        });
    }

    [Fact]
    public void No_prop_or_pickup_of_the_field_is_a_bare_block()
    {
        var field = Build.Exports.Where(export => export.Path.StartsWith("model/item/", StringComparison.OrdinalIgnoreCase)
            || export.Path.StartsWith("model/stage/object/", StringComparison.OrdinalIgnoreCase)).ToList();

        Assert.NotEmpty(field);
        var bare = (from export in field
                    from model in export.Assets.OfType<SceneObject>()
                    from renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
                    where renderer.Mesh is { } mesh && IsBareBlock(mesh)
                    select $"{model.Name}/{renderer.SceneObject.Name}").ToList();
        Assert.True(bare.Count == 0, $"Bare blocks, with no bevel, no part and no glow: {string.Join(", ", bare)}");
    }

    [Fact]
    public void Every_ship_has_a_hull_colour_of_its_own()
    {
        var hulls = Build.Exports.Where(export => export.Path.StartsWith("model/strikeship/", StringComparison.OrdinalIgnoreCase))
            .SelectMany(export => export.Assets.OfType<SceneObject>())
            .Select(model => (model.Name, Colour: HullColour(model)))
            .ToList();

        Assert.True(hulls.Count >= 6, $"Only {hulls.Count} ships were found.");
        var alike = (from a in hulls
                     from b in hulls
                     where string.CompareOrdinal(a.Name, b.Name) < 0
                     let distance = Distance(a.Colour, b.Colour)
                     where distance < LeastHullDistance
                     select $"{a.Name} {a.Colour} and {b.Name} {b.Colour}, {distance:0} apart").ToList();
        Assert.True(alike.Count == 0, $"Hulls alike in colour: {string.Join("; ", alike)}");
    }

    /// <summary>A plain cuboid: eight corners, every face square to an axis, lit by nothing of its own.</summary>
    private static bool IsBareBlock(Mesh mesh)
    {
        var vertices = mesh.Vertices.ToArray();
        static bool square(Vector3 normal) =>
            MathF.Max(MathF.Abs(normal.X), MathF.Max(MathF.Abs(normal.Y), MathF.Abs(normal.Z))) > 0.999f;
        return vertices.Length > 0
            && vertices.All(vertex => square(vertex.Normal) && vertex.Glow == 0f)
            && vertices.Select(vertex => vertex.Position).Distinct().Count() == 8;
    }

    /// <summary>The colour that covers most of the ship's body, by area.</summary>
    private static Color32 HullColour(SceneObject ship)
    {
        var areas = new Dictionary<Color32, float>();
        foreach (var renderer in ship.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.IsBody && renderer.Mesh != null))
        {
            var vertices = renderer.Mesh!.Vertices;
            var indices = renderer.Mesh.Indices;
            for (var i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
                areas[a.Color] = areas.GetValueOrDefault(a.Color) + (Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Length / 2f);
            }
        }

        Assert.True(areas.Count > 0, $"{ship.Name} has no body to colour.");
        return areas.MaxBy(area => area.Value).Key;
    }

    private static float Distance(Color32 a, Color32 b) =>
        new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length;

    /// <summary>Each stage map by name, with the path of its sky (empty for none).</summary>
    private static Dictionary<string, string> StageMaps()
    {
        var maps = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Build.Files("models/stage", "*.yaml"))
        {
            foreach (var (name, value) in Build.ReadYaml(file).AsMap().Entries)
            {
                if (value is SourceMap asset && asset["type"]?.AsText() == "AppCreateStageSto")
                    maps[name] = asset["_stageSkyPath"]?.AsText() ?? "";
            }
        }

        return maps;
    }

    /// <summary>The model of each map that some battle stage's result is filmed on.</summary>
    private static HashSet<string> ResultMaps()
    {
        var models = new Dictionary<string, string>(StringComparer.Ordinal);
        var filmed = new List<string>();
        foreach (var file in Build.Files("master", "*.yaml"))
        {
            var tables = Build.ReadYaml(file).AsMap();
            foreach (var row in tables["battle_stage_map"]?.AsList() ?? [])
                models[row.AsMap()["id"]!.AsText()] = row.AsMap()["model_id"]!.AsText();
            foreach (var row in tables["battle_stage"]?.AsList() ?? [])
                filmed.Add(row.AsMap()["result_map_id"]!.AsText());
        }

        return [.. filmed.Select(map => models.GetValueOrDefault(map, map))];
    }
}
