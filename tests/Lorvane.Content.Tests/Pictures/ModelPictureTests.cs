namespace Lorvane.Content.Tests.Pictures;

/// <summary>
/// Cards and icons drawn from a model's own meshes: the picture shows the model's colours, framed as its kind of card, and the
/// builder refuses a picture that names what the model or the content lacks, and a unit whose card or icon is missing or not
/// drawn from its model.
/// </summary>
public sealed class ModelPictureTests : IDisposable
{
    // A block on a stand, with a marker to one side that the pictures leave out and a clip that lifts the block as it starts.
    private const string Model = """
        Pf_Block:
          children:
            - id: Stand
              children:
                - { id: Block, position: [0, 0.5, 0], shape: { box: [1, 1, 1], color: "#E83020" } }
            - { id: Marker, position: [4, 0, 0], shape: { box: [0.3, 0.3, 0.3], color: "#20E040" } }
        Anim_BlockWait: { type: AnimationClip, length: 1, tracks: [{ path: Stand, property: position, times: [0, 1], values: [0, 2, 0, 0, 0, 0] }] }
        """;

    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("card: enemy", 320, 384, "#FF5470")]
    [InlineData("icon: boss", 256, 256, "#FFB547")]
    public void A_card_shows_the_model_lit_in_its_own_colours_inside_its_kinds_edge(string look, int width, int height, string edge)
    {
        var (picture, build) = Built($"{{ model: Pf_Block, {look}, leave: [Marker], pose: Anim_BlockWait }}");

        Assert.Equal((width, height), (picture.Width, picture.Height));
        // The block fills the middle of the picture: red, lit but not washed out.
        var middle = (Color)picture.GetPixel(width / 2, height / 2);
        Assert.True(middle.R > 0.45f && middle.G < 0.3f && middle.B < 0.3f, $"The middle is {middle}, not the block's red.");
        // The cut corners are clear and the edge is the kind's colour, half way up the left side.
        Assert.Equal(0, picture.GetPixel(0, 0).A);
        var side = (Color)Enumerable.Range(0, width / 8).Select(x => picture.GetPixel(x, height / 2)).MaxBy(pixel => pixel.R + pixel.G);
        Assert.Equal(Color.FromHex(edge).R, side.R, 0.08f);
        Assert.Equal(Color.FromHex(edge).G, side.G, 0.08f);
        // The marker that the picture leaves out shows nowhere.
        Assert.DoesNotContain(Pixels(picture), pixel => pixel.G > 180 && pixel.R < 120);
        // The model goes back to its own pose after its clip posed it for the picture.
        var model = Assert.IsType<SceneObject>(build.Declared.Single(asset => asset.Key == "Pf_Block").Value);
        Assert.Equal(Vector3.Zero, model.Transform.Find("Stand")!.LocalPosition);
    }

    [Fact]
    public void A_portrait_stands_on_a_clear_ground_and_fills_itself_with_the_nodes_it_frames()
    {
        static bool isRed(Color32 pixel) => pixel.A > 200 && pixel.R > 80 && pixel.R > 2 * pixel.G && pixel.R > 2 * pixel.B;
        var whole = Picture("{ model: Pf_Block, portrait: whole }");
        var framed = Picture("{ model: Pf_Block, portrait: [Stand/Block] }");

        Assert.Equal((256, 256), (whole.Width, whole.Height));
        // No panel: the ground is clear, for the card's own backdrop to show through.
        Assert.Equal(0, whole.GetPixel(2, 128).A);
        Assert.Equal(0, framed.GetPixel(128, 2).A);
        // Whole, the marker off to the side shares the picture; framed, the block alone fills it.
        Assert.Contains(Pixels(whole), pixel => pixel.G > 150 && pixel.R < 120);
        Assert.True(Pixels(framed).Count(isRed) > 2 * Pixels(whole).Count(isRed), "The framed block fills no more of its portrait than the whole model.");
    }

    [Fact]
    public void A_picture_follows_its_model()
    {
        static bool isRed(Color32 pixel) => pixel.R > 80 && pixel.R > 2 * pixel.G && pixel.R > 2 * pixel.B;
        var red = Pixels(Picture("{ model: Pf_Block, icon: enemy, leave: [Marker] }")).Count(isRed);
        var blue = Pixels(Picture("{ model: Pf_Block, icon: enemy, leave: [Marker] }", Model.Replace("#E83020", "#20A0E8", StringComparison.Ordinal))).Count(isRed);

        // The edge is red too; the block's red goes with its colour.
        Assert.True(red > blue + 10_000, $"{red} red pixels with a red block, {blue} with a blue one.");
    }

    [Theory]
    [InlineData("{ model: Pf_Block }", "Say how the picture is framed")]
    [InlineData("{ model: Pf_Block, card: friend }", "no card of the kind 'friend'")]
    [InlineData("{ model: Pf_Block, card: enemy, leave: [Wing] }", "no node named Wing")]
    [InlineData("{ model: Pf_Block, card: enemy, pose: Anim_BlockRun }", "no asset named Anim_BlockRun")]
    [InlineData("{ model: Pf_Block, card: enemy, tilt: 4 }", "Unknown key 'tilt'")]
    [InlineData("{ model: Pf_Nothing, card: enemy }", "no asset named Pf_Nothing")]
    [InlineData("{ model: Pf_Block, portrait: half }", "A portrait is of the whole model")]
    [InlineData("{ model: Pf_Block, portrait: [Stand/Wing] }", "no node at Stand/Wing to frame")]
    [InlineData("{ model: Pf_Block, portrait: whole, moment: 0.5 }", "A moment is of a clip")]
    [InlineData("{ model: Pf_Block, portrait: whole, pose: Anim_BlockWait, moment: 3 }", "runs from 0 to 1 seconds")]
    public void A_picture_that_names_what_is_not_there_is_refused(string texture, string message)
    {
        var build = Compile(texture);

        Assert.Contains(build.Errors, error => error.Report.Contains(message, StringComparison.Ordinal) && error.Report.Contains("pictures.yaml", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, "UIIcon/Enemy_L/Sto/Sto_Icon_L_Block", "enemy")]
    [InlineData(2, "UIIcon/Boss/Sto/Sto_Icon_Block", "icon")]
    public void An_enemy_without_its_card_or_icon_is_refused(int bossType, string path, string what)
    {
        var model = Model.Replace("Pf_Block:\n", "Pf_Block:\n  path: model/gimmick/block_abpack\n", StringComparison.Ordinal);
        var build = _content.Add("models/block.yaml", model).Add("master/enemies.yaml", $$"""
            battle_enemy:
              - { id: 1, name: Block, resouce_name: Block, boss_type: {{bossType}}, hp_min: 1, hp_max: 1 }
              - { id: 2, name: Nobody, resouce_name: Nobody, hp_min: 1, hp_max: 1 }
            """).Compile();

        var error = Assert.Single(build.Errors, error => error.Report.Contains(path, StringComparison.Ordinal));
        Assert.Contains(what, error.Report, StringComparison.Ordinal);
        Assert.Contains("enemies.yaml", error.Report, StringComparison.Ordinal);
        // A kind with no model has nothing to picture: the missing model is its one refusal.
        Assert.DoesNotContain(build.Errors, error => error.Report.Contains("Pf_Nobody", StringComparison.Ordinal));
        Assert.Contains(build.Errors, error => error.Report.Contains("Enemy 2's model 'Nobody': the content has nothing at model/gimmick/nobody_abpack.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, "has no card and icon")]
    [InlineData("hand", "is not drawn from its model")]
    [InlineData("model", null)]
    public void A_cube_needs_its_picture_drawn_from_its_model(string? picture, string? message)
    {
        _content.Add("models/block.yaml", Model.Replace("Pf_Block:", "Pf_CubeTalun0001:", StringComparison.Ordinal))
            .Add("master/units.yaml", "talun_cube:\n  - { talun_cube_id: 1, object_id: 0x0300010000000001, res_id: 1 }\ntalun_cube_rarity:\n  - { rarity: 0 }\n")
            .Add("ui/hand.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><rect width=\"8\" height=\"8\" fill=\"#E83020\"/></svg>\n");
        var texture = picture == "hand" ? "hand" : "{ model: Pf_CubeTalun0001, portrait: whole }";
        if (picture != null)
            _content.Add("ui/pictures.yaml", $"Sto_Cube: {{ type: SpriteLoadAsset, path: UIIcon/CubeTalun/Sto/Sto_Icon_CubeTalun0001, m_sprite: {{ type: Sprite, texture: {texture} }} }}\n");

        var errors = _content.Compile().Errors.Where(error => error.Report.Contains("Pf_CubeTalun0001", StringComparison.Ordinal)).ToArray();

        if (message == null)
        {
            Assert.Empty(errors);
            return;
        }

        // One picture serves a cube's card and icon, so one error says so, at the cube's row.
        var error = Assert.Single(errors);
        Assert.Contains(message, error.Report, StringComparison.Ordinal);
        Assert.Contains("units.yaml", error.Report, StringComparison.Ordinal);
    }

    private ContentBuild Compile(string texture, string model = Model) => _content
        .Add("models/block.yaml", model)
        .Add("ui/pictures.yaml", $"Spr_Picture: {{ type: Sprite, texture: {texture} }}\n")
        .Compile();

    private Texture Picture(string texture, string model = Model) => Built(texture, model).Picture;

    private (Texture Picture, ContentBuild Build) Built(string texture, string model = Model)
    {
        var build = Compile(texture, model);
        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
        return (Assert.IsType<Sprite>(build.Declared.Single(asset => asset.Key == "Spr_Picture").Value).Texture, build);
    }

    private static IEnumerable<Color32> Pixels(Texture texture) =>
        Enumerable.Range(0, texture.Width * texture.Height).Select(i => texture.GetPixel(i % texture.Width, i / texture.Width));
}
