namespace Lorvane.Content.Tests.Stages;

/// <summary>
/// What a stranger sees of the shipped field: the battle's and the result's cameras look past the deck's edges into a sky, which
/// faces them; the field's props and pickups are shaped things rather than bare blocks; and no two ships share a
/// hull colour, so a squad of four can be told apart from the battle's high camera.
/// </summary>
public sealed class FieldLooksTests
{
    /// <summary>How far apart two hulls' colours stand at the least, in steps of 0 to 255 over red, green and blue.</summary>
    private const float LeastHullDistance = 48f;

    /// <summary>The draws that a sky may cost: its dome, its stars, and a few moons, planets and rings.</summary>
    private const int MostSkyDraws = 6;

    /// <summary>How high over the deck, and how far under it, the fight and the battle's camera reach.</summary>
    private const float FightHeight = 100f;

    private static ContentBuild Build => ShippedContent.Build;

    /// <summary>
    /// The battle's camera sees past the deck's edges and the result's past its far end, so every map that a battle is flown or
    /// filmed on has a sky, and all of it stands past the deck's ends: a star over the deck would stand in the fight.
    /// </summary>
    [Fact]
    public void Every_map_that_a_battle_is_flown_or_filmed_on_has_a_sky_beyond_its_deck()
    {
        var maps = StageMaps();
        var seen = BattleMaps();

        Assert.NotEmpty(seen);
        Assert.All(seen, model =>
        {
            Assert.True(maps.TryGetValue("Stage" + model, out var map), $"A battle is flown or filmed on the map {model}, which the content lacks.");
            Assert.False(map.Sky.Length == 0, $"The map {model} has no sky: past the deck's edges the battle shows only the clear colour.");
            var sky = Build.ExportedAt(map.Sky).OfType<SceneObject>().Single();
            Assert.True(sky.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count > 0, $"The sky {map.Sky} of the map {model} draws nothing.");
            var overDeck = ModelScene.Of(sky, new HashSet<string>()).Triangles.SelectMany(t => new[] { t.A.Position, t.B.Position, t.C.Position })
                .Where(corner => MathF.Abs(corner.X) < map.HalfDeck.X && MathF.Abs(corner.Z) < map.HalfDeck.Y && MathF.Abs(corner.Y) < FightHeight).ToList();
            Assert.True(overDeck.Count == 0, $"The sky {sky.Name} of the map {model} stands over its deck at {string.Join(", ", overDeck.Take(3))}.");
        });
    }

    /// <summary>
    /// A sky is seen from the field inside it, and what faces away from the camera is not drawn: a dome turned the wrong way
    /// shows nothing from within, and the clear colour stands where its sky should be; a star set beyond the dome is hidden
    /// by it. The views are cast pixel by pixel from the deck, where the result's camera films the squad, and from above it,
    /// where the battle's camera flies.
    /// </summary>
    [Fact]
    public void Every_sky_faces_the_field_it_stands_round()
    {
        var skies = StageMaps().Where(map => map.Value.Sky.Length > 0).ToList();

        Assert.NotEmpty(skies);
        Assert.All(skies, map =>
        {
            var sky = Build.ExportedAt(map.Value.Sky).OfType<SceneObject>().Single();
            var scene = ModelScene.Of(sky, new HashSet<string>());
            foreach (var eye in SkyEyes)
            {
                var (seen, fromBehind) = SkyView.Cast(scene, eye);
                Assert.True(fromBehind == 0,
                    $"From {eye} on the map {map.Key}, {fromBehind} of {seen} pixels that show the sky {sky.Name} show it from behind, where nothing is drawn.");
                var hidden = SkyView.BeyondTheDome(scene, eye);
                Assert.True(hidden.Count == 0,
                    $"From {eye} on the map {map.Key}, the dome of the sky {sky.Name} hides {hidden.Count} corners of what stands beyond it, such as {string.Join(", ", hidden.Take(3))}.");
            }
        });
    }

    /// <summary>
    /// Each mesh of a sky costs a draw whenever it is in view, so a sky merges what only rides along, such as its stars, into
    /// one mesh: a star of its own node is a draw of its own.
    /// </summary>
    [Fact]
    public void Every_sky_costs_a_few_draws()
    {
        var skies = StageMaps().Values.Select(map => map.Sky).Where(sky => sky.Length > 0).ToList();

        Assert.NotEmpty(skies);
        Assert.All(skies, path =>
        {
            var meshes = Build.ExportedAt(path).OfType<SceneObject>().Single().GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count;
            Assert.True(meshes <= MostSkyDraws, $"The sky {path} draws {meshes} meshes, more than {MostSkyDraws}.");
        });
    }

    /// <summary>
    /// The result's camera at rest looks a little down over the squad, so it sees only a thin band of sky over the deck's far
    /// edge: a sky whose moon or planet stands higher shows that camera its dome alone, as though the world had none.
    /// </summary>
    [Fact]
    public void The_results_camera_sees_a_moon_planet_or_star_in_every_sky_it_films()
    {
        var (eye, look, fieldOfView) = ResultCameraAtRest();
        var maps = StageMaps();
        var filmed = BattleMaps(filmedOnly: true);

        Assert.NotEmpty(filmed);
        Assert.All(filmed, model =>
        {
            var sky = Build.ExportedAt(maps["Stage" + model].Sky).OfType<SceneObject>().Single();
            var sights = SkyView.Sights(ModelScene.Of(sky, new HashSet<string>()), eye, look, fieldOfView, 64, 36);
            Assert.True(sights > 0, $"The result's camera, from {eye} looking {look}, sees nothing of the sky {sky.Name} of the map {model} but its dome.");
        });
    }

    /// <summary>Where the result's camera rests after its sweep in, and how wide it sees.</summary>
    private static (Vector3 Eye, Vector3 Look, float FieldOfView) ResultCameraAtRest()
    {
        var cameras = Build.ReadYaml(Build.Files("models/battle", "result_cameras.yaml").Single()).AsMap();
        var tracks = cameras["Anim_ResultCameraWin00Loop"]!.AsMap()["tracks"]!.AsList().Select(track => track.AsMap()).ToList();
        Vector3 first(string property) => tracks.Single(track => track["property"]!.AsText() == property)["values"]!.AsFloats() is var v
            ? new Vector3(v[0], v[1], v[2]) : default;
        var lens = cameras["Pf_InGameCameraGroup"]!.AsMap()["Camera"]!.AsMap()["fieldOfView"]!.AsFloat();
        return (first("position"), first("rotation"), lens);
    }

    /// <summary>The deck's middle at the height of the result's camera, and high over the deck's near end, as the battle's camera flies.</summary>
    private static readonly Vector3[] SkyEyes = [new(0, 3, 0), new(0, 40, -40)];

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

    /// <summary>Each stage map by name: the path of its sky (empty for none), and half its deck's size in x and z.</summary>
    private static Dictionary<string, (string Sky, Vector2 HalfDeck)> StageMaps()
    {
        var maps = new Dictionary<string, (string, Vector2)>(StringComparer.Ordinal);
        foreach (var file in Build.Files("models/stage", "*.yaml"))
        {
            foreach (var (name, value) in Build.ReadYaml(file).AsMap().Entries)
            {
                if (value is not SourceMap asset || asset["type"]?.AsText() != "AppCreateStageSto")
                    continue;
                var (scale, size) = (asset["_stageScale"]!.AsFloat(), asset["_stageSize"]!.AsVector3());
                maps[name] = (asset["_stageSkyPath"]?.AsText() ?? "", new Vector2(scale * size.X, scale * size.Z) / 2f);
            }
        }

        return maps;
    }

    /// <summary>The model of each map that some battle stage is flown or its result filmed on, or only those filmed on.</summary>
    private static HashSet<string> BattleMaps(bool filmedOnly = false)
    {
        var models = new Dictionary<string, string>(StringComparer.Ordinal);
        var seen = new List<string>();
        foreach (var file in Build.Files("master", "*.yaml"))
        {
            var tables = Build.ReadYaml(file).AsMap();
            foreach (var row in tables["battle_stage_map"]?.AsList() ?? [])
                models[row.AsMap()["id"]!.AsText()] = row.AsMap()["model_id"]!.AsText();
            foreach (var row in tables["battle_stage"]?.AsList() ?? [])
            {
                seen.Add(row.AsMap()["result_map_id"]!.AsText());
                if (!filmedOnly)
                    seen.Add(row.AsMap()["map_id"]!.AsText());
            }
        }

        return [.. seen.Select(map => models.GetValueOrDefault(map, map))];
    }
}
