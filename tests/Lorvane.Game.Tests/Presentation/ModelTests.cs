/*
 * Exercises model placement, material access and texture scrolling on scene objects while the game
 * loop is stepped by hand. The three test classes derive from GameFixture, which gives them
 * managers, frames and a clock. The model tests share one FwModelManager made in the constructor,
 * while the renderer and scroll tests build a fresh object for each case. Objects are put together
 * first, frames are run where a component needs its update, and state is read last.
 */
using Lorvane.Game.Presentation;

namespace Lorvane.Game.Tests.Presentation;

public sealed class ModelManagerTests : GameFixture
{
    private readonly FwModelManager _models;

    public ModelManagerTests()
    {
        _models = AddManager<FwModelManager>();
        RunFrames();
    }

    [Fact]
    public void A_model_put_on_a_layer_hangs_under_that_layers_root_with_its_render_layer_throughout()
    {
        var model = new SceneObject("Ship");
        // The wing is attached before the ship goes onto the layer, so the layer check further
        // down covers a descendant as well as the top object.
        new SceneObject("Wing").Transform.setParent(model.Transform, false);
        _models.changeTree(model.Transform, FwModelManager.ModelLayerType.Front);

        var root = _models.getLayerRoot(FwLayer.Layer.FwFront)!;
        Assert.Same(root, model.Transform.Parent);
        // The Front model layer is expected to give render layer 15. Changing only the top object
        // would leave the wing on its old layer.
        Assert.All(model.GetComponentsInChildren<Transform>(true), node => Assert.Equal(15, node.SceneObject.Layer));

        var other = new SceneObject("Other");
        // This overload takes a sibling index. Index 0 has to put the newcomer ahead of the ship,
        // which already hangs under the same root.
        _models.changeTree(other.Transform, FwLayer.Layer.FwFront, 0);
        Assert.Equal(0, other.Transform.SiblingIndex);
        Assert.Same(root, _models.getLayerRoot(FwLayer.Layer.FwFront));
        Assert.Equal("FwFront", root.Name);
    }

    [Fact]
    public void Clearing_spares_models_whose_script_is_marked_to_stay()
    {
        var kept = new SceneObject("Kept");
        kept.AddComponent<FwModelBase>().setDontDestroyScript();
        var dropped = new SceneObject("Dropped");
        _models.changeTree(kept.Transform, FwLayer.Layer.FwMain);
        _models.changeTree(dropped.Transform, FwLayer.Layer.FwMain);

        _models.clearObject();
        // The removal is checked only after frames have run, so it need not be complete when
        // clearObject returns.
        RunFrames();
        Assert.True(kept.IsAlive());
        Assert.False(dropped.IsAlive());
    }

    [Fact]
    public void A_template_gets_its_renderer_bookkeeping_once_and_every_clone_carries_it()
    {
        var template = SceneObject.CreateTemplate("Crate");
        template.AddComponent<MeshRenderer>();
        // The template starts with a MeshRenderer alone, so this call has to add the
        // FwModelParameter to it. The second call must find that component and add no other.
        var first = _models.instantiate<FwModelParameter>(template, FwModelManager.ModelLayerType.Main)!;
        var second = _models.instantiate<FwModelParameter>(template, FwModelManager.ModelLayerType.Main)!;

        Assert.Single(template.GetComponents<FwModelParameter>());
        Assert.NotSame(first, second);
        Assert.Equal(FwLayer.SortingLayer.Normal, first.getRendererController(0)!.getRenderer()!.SortingLayer);
        // Asking for a component that the template does not carry gives null instead of an
        // exception.
        Assert.Null(_models.instantiate<FwCamera>(template, FwModelManager.ModelLayerType.Main));
    }
}

public sealed class RendererControllerTests : GameFixture
{
    [Fact]
    public void Materials_are_read_once_a_frame_and_a_write_makes_the_next_read_fresh()
    {
        var controller = Renderer(new Material(Shader.Toon) { Name = "Hull" }, null, new Material(Shader.Unlit));
        // No frame passes between the two reads, so both must hand back the same instance.
        var first = controller.sharedMaterials;
        Assert.Same(first, controller.sharedMaterials);

        controller.cloneAllMaterial();
        Assert.NotSame(controller.getRenderer()!.Materials[0], null);
        Assert.Null(controller.getSharedMaterial(1));
        // Slot order is kept, an empty slot reads as null, and a material that was given no name
        // reads as an empty string.
        Assert.Equal(new string?[] { "Hull", null, "" }, controller.getDefaultMaterialNames()!);
        Assert.Equal("Hull", controller.getSharedMaterial(0)!.Name);
    }

    [Fact]
    public void Values_of_a_missing_property_read_as_their_defaults_and_writes_to_it_do_nothing()
    {
        var controller = Renderer(new Material(Shader.Sky));
        Assert.Equal(Color.White, controller.getColor(0, "_NoSuchColour"));
        // The 3 must be dropped and not stored, since the read that follows still expects 0.
        controller.setFloat(0, "_NoSuchValue", 3f);
        Assert.Equal(0f, controller.getFloat(0, "_NoSuchValue"));
        // Slot 5 lies past the only material. An index out of range falls back to white just as a
        // missing property does.
        Assert.Equal(Color.White, controller.getColor(5, MaterialProperty.Color));
    }

    /// <summary>
    /// The first pair crosses the upper edge: 0.95 + 0.1 = 1.05, which wraps to 0.05 or is held at
    /// 1. The second pair crosses the lower edge: 0.05 - 0.1 = -0.05, which wraps to 0.95 or is
    /// held at 0.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.1f, true, 0.05f)]
    [InlineData(0.95f, 0.1f, false, 1f)]
    [InlineData(0.05f, -0.1f, true, 0.95f)]
    [InlineData(0.05f, -0.1f, false, 0f)]
    public void A_scrolled_offset_wraps_round_or_stops_at_the_edge(float start, float step, bool isRepeat, float expected)
    {
        var controller = Renderer(new Material(Shader.Toon));
        controller.setTextureOffset(0, MaterialProperty.MainTexture, start, 0f);
        controller.scrollTextureOffset(0, MaterialProperty.MainTexture, step, 0f, isRepeat);
        Assert.Equal(expected, controller.getSharedMaterial(0)!.MainTextureOffset.X, 4);
    }

    private FwRendererController Renderer(params Material?[] materials)
    {
        var obj = new SceneObject("Body");
        // The materials are in place before the controller is added, and a null argument makes an
        // empty slot.
        obj.AddComponent<MeshRenderer>().Materials = [.. materials];
        return obj.AddComponent<FwRendererController>();
    }
}

public sealed class UVScrollTests : GameFixture
{
    /// <summary>
    /// Half a second is 30 frames at 60 a second or 15 at 30, and both must move 0.3. A speed of
    /// 0.01 therefore means 0.01 for each sixtieth of a second, so a frame at 30 a second has to
    /// move 0.02.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void A_model_scroll_moves_the_same_distance_a_second_at_any_frame_rate(int frameRate)
    {
        Clock.TargetFrameRate = frameRate;
        var renderer = ModelWithScroll(new Vector2(0.01f, 0f));
        RunFrames(frameRate / 2);
        Assert.Equal(0.3f, renderer.Materials[0]!.MainTextureOffset.X, 2);
    }

    [Fact]
    public void A_simple_scroll_holds_at_the_edge_without_repeating_and_stands_still_at_time_scale_zero()
    {
        var obj = new SceneObject("Belt");
        obj.AddComponent<MeshRenderer>().Materials = [new Material(Shader.Toon)];
        var scroll = obj.AddComponent<FwUVScroll>();
        scroll.setScrollSpeed(new Vector2(0.3f, 0f));
        // The static helper is tried by itself, with no frames run: 1.2 lies beyond the edge, and
        // without repeating it is held at 1.
        Assert.Equal(new Vector2(1f, 0f), FwUVScroll.adjustUVOffset(new Vector2(0.3f, 0f), new Vector2(1.2f, 0f), isRepeat: false));

        Clock.TimeScale = 0f;
        RunFrames(5);
        Assert.Equal(Vector2.Zero, scroll.getUVOffset());
    }

    [Fact]
    public void A_scroll_on_a_tiled_ui_image_moves_its_pattern()
    {
        var obj = new SceneObject("Backdrop");
        var image = obj.AddComponent<Image>();
        image.Type = ImageType.Tiled;
        var scroll = obj.AddComponent<FwUVScroll>();
        scroll.setScrollSpeed(new Vector2(0.05f, 0f));
        RunUntil(scroll.isScriptReady);
        RunFrames(3);
        Assert.Equal(scroll.getUVOffset(), image.TileOffset);
        // Guards the line above, which would also hold if neither offset had moved from zero.
        Assert.NotEqual(Vector2.Zero, image.TileOffset);
    }

    /// <summary>
    /// Builds a parent with one mesh child and returns the child's renderer. The names "Water" and
    /// "WaterMat" tie the parameters to the object and its material, so they must be changed on
    /// both sides together.
    /// </summary>
    private MeshRenderer ModelWithScroll(Vector2 speed)
    {
        var model = new SceneObject("River");
        var surface = new SceneObject("Water");
        surface.Transform.setParent(model.Transform, false);
        var renderer = surface.AddComponent<MeshRenderer>();
        renderer.Materials = [new Material(Shader.Toon, Texture.White) { Name = "WaterMat" }];
        var controller = model.AddComponent<FwModelUVScrollController>();
        var material = new FwModelUVScrollMaterialParam();
        material.setMaterialName("WaterMat");
        material.setScrollSpeedAllTex(speed);
        var mesh = new FwModelUVScrollMeshParameter();
        mesh.setMaterialInfos([material]);
        controller.setupModelUVScroll(ModelParameter("Water", mesh));
        // After this frame the surface must carry an FwModelUVScroll, because it is fetched below
        // without a null check.
        RunFrames(1);
        // The offset is zeroed and the scroll initialised again, so that movement from the set-up
        // frame does not count towards the distance the caller measures.
        renderer.Materials[0]!.MainTextureOffset = Vector2.Zero;
        surface.GetComponent<FwModelUVScroll>()!.initUVScroll(mesh);
        return renderer;
    }

    private static FwModelUVScrollParameter ModelParameter(string meshName, FwModelUVScrollMeshParameter mesh)
    {
        var parameter = new FwModelUVScrollParameter();
        parameter.setMeshParams([new FwModelUVScrollParameter.MeshParam(meshName, mesh)]);
        return parameter;
    }
}
