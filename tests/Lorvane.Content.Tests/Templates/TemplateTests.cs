/*
 * Follows templates from YAML source through the build, and in two tests on through a written pack
 * and back. The first test loads a scene from its pack to show that widgets, repeats and
 * references to shared assets come through; the others look at one rule each: a range given as a
 * single number, errors that name their line, and a pack cut short.
 */
namespace Lorvane.Content.Tests;

public sealed class TemplateTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void WidgetsRepeatsAndReferencesSurviveThePack()
    {
        // The widget, its accent colour and the assets stand in one file and are used from
        // another, so the test also covers names that reach across files.
        var build = _content.Add("models/kit.yaml", """
            values: { accent: "#FF0000" }
            widgets:
              lamp:
                params: { height: 1, lit: true }
                position: [0, = $height * 2, 0]
                children:
                  - { id: bulb, if: $lit, MeshRenderer: { mesh: Mesh_Bulb, materials: Mat_Glass, tint: $accent } }
            Mesh_Bulb: { type: Mesh }
            Mat_Glass: { type: Material }
            """).Add("models/street.yaml", """
            path: town/${asset}
            Pf_Street:
              layer: 9
              children:
                - { each: 2, use: lamp, id: "lamp${i}", height: $n }
                - { use: lamp, id: broken, lit: false, active: false }
            """).Compile();
        Assert.Empty(build.Errors);

        var (path, assets) = Assert.Single(build.Exports, export => export.Path.StartsWith("town", StringComparison.Ordinal));
        var pack = new AssetPack(build.WritePack(assets));
        // The bulb's mesh and material are looked for in the shared pack, so it is mounted before
        // the street is loaded.
        AssetStore.Mount(new AssetPack(build.WriteSharedPack()));
        var street = Assert.IsType<SceneObject>(pack.Load(0));

        Assert.Equal("town/Pf_Street", path);
        // The repeat counts i from 0 and n from 1: lamp1 is the second lamp, gets height 2, and
        // the widget doubles that to 4.
        Assert.Equal(4, street.Transform.Find("lamp1")!.LocalPosition.Y);
        // With lit false the widget's condition leaves the bulb out altogether, so the node has no
        // children, not a hidden one.
        Assert.Equal((false, 0), (street.Transform.Find("broken")!.SceneObject.IsActive, street.Transform.Find("broken")!.ChildCount));
        var bulbs = street.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(2, bulbs.Count);
        // The layer is set on the street's root alone and must reach the bulbs inside the widgets.
        Assert.All(bulbs, bulb => Assert.Equal((9, Color.Red), (bulb.SceneObject.Layer, bulb.Tint)));
        // The same object, not an equal copy; the lookup also finds Mesh_Bulb by its name in lower
        // case.
        Assert.All(bulbs, bulb => Assert.Same(AssetStore.Find<Mesh>("mesh_bulb"), bulb.Mesh));
    }

    [Fact]
    public void AParticleRangeWrittenAsOneNumberGivesEveryParticleThatNumber()
    {
        var build = _content.Add("effects/motes.yaml", """
            path: fx/${asset}
            Recipe_Motes: { path: ~, type: ParticleRecipe, life: 1.2, size: [0.5, 2] }
            Pf_Motes: { ParticleEmitter: { Recipe: Recipe_Motes } }
            """).Compile();
        Assert.Empty(build.Errors);

        var (_, assets) = Assert.Single(build.Exports, export => export.Path == "fx/Pf_Motes");
        var recipe = Assert.IsType<SceneObject>(Assert.Single(assets)).GetComponent<ParticleEmitter>()!.Recipe;
        // The lone 1.2 becomes both ends of its range, while the pair keeps its two ends.
        Assert.Equal((new Spread(1.2f, 1.2f), new Spread(0.5f, 2f)), (recipe.Life, recipe.Size));
    }

    [Theory]
    [InlineData("colour: red", "Unknown key 'colour'")]
    [InlineData("Lantern: {}", "no Component class named Lantern")]
    [InlineData("Light: { wattage: 60 }", "no stored field 'wattage'")]
    [InlineData("MeshRenderer: { mesh: Mesh_Gone }", "No node or asset is named 'Mesh_Gone'")]
    [InlineData("use: nothing", "no widget named 'nothing'")]
    [InlineData("tag: $nothing", "no parameter or value named 'nothing'")]
    [InlineData("active: false", "given twice")]
    public void AMistakeIsReportedWithItsLine(string line, string message)
    {
        var build = _content.Add("models/bad.yaml", $"Pf_Bad:\n  active: true\n  {line}\n").Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains(message, error.Message);
        Assert.Equal(("bad.yaml", 3), (Path.GetFileName(error.Position.File), error.Position.Line));
    }

    [Fact]
    public void ATruncatedPackIsRefused()
    {
        byte[] pack = _content.Compile().WritePack([DataFile.FromText("note", "hello")]);

        Assert.Equal("hello", Assert.IsType<DataFile>(new AssetPack(pack).Load(0)).Text);
        // One missing byte at the end is enough, and the constructor itself refuses the pack,
        // before anything is loaded from it.
        Assert.Throws<InvalidDataException>(() => new AssetPack(pack[..^1]));
    }
}
