namespace Lorvane.Content.Tests.Stages;

/// <summary>
/// What a stranger sees of the shipped field: the result's camera, which films the squad level with the deck, looks past the
/// deck's edge into a sky; and the field's props and pickups are shaped things rather than bare blocks.
/// </summary>
public sealed class FieldLooksTests
{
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
