/*
 * Checks how small battle icons are packed into shared texture pages, and when the loaded sprite
 * is handed out as it is. The quality option decides the cell size: 64 pixels at 0, 128 at 1, and
 * no packing at 2. Icon() registers and loads a painted sprite through the fixture, which also
 * answers the combiner's requests, and getSprite() then cuts a cell for it or returns the loaded
 * sprite. Combine() must set the option before it adds the component, and Dispose() puts the
 * default back.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.UI;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Game.Tests.Battle.Graphics;

public sealed class CombineIconTests : BattleViewFixture
{
    private readonly List<SceneObject> _made = [];

    [Fact]
    public void At_low_quality_icons_fill_the_cells_of_a_page_in_rows_and_the_sixty_fifth_opens_a_second_page()
    {
        var combine = Combine(quality: 0);
        Assert.Equal(512, combine.TextureSize);

        // A 512 page holds 8 x 8 cells of 64 pixels, so 64 icons fill it and the last of the 65
        // has to open another page.
        var sprites = Enumerable.Range(0, 65).Select(i => combine.getSprite(ResourceType.CubeIcon, Icon(ResourceType.CubeIcon, (uint)i, Color.Red)))
            .ToList();
        Assert.All(sprites, Assert.NotNull);
        Assert.Equal(2, combine.Pages.Count);
        // A page's _index counts the cells taken so far: the first page is full at 64, the second
        // holds one.
        Assert.Equal([64, 1], combine.Pages.Select(page => page._index));

        // Cell 9 is the second of the second row; its sprite leaves a pixel at every edge.
        Assert.Equal(new Rect(65f, 65f, 62f, 62f), sprites[9]!.Region);
        Assert.Same(combine.Pages[0]._texture, sprites[9]!.Texture);
        Assert.Equal(new Rect(1f, 1f, 62f, 62f), sprites[64]!.Region);
        Assert.Same(combine.Pages[1]._texture, sprites[64]!.Texture);

        // The icon's pixels were scaled into its cell, and its natural size is that of the loaded sprite.
        Assert.Equal(new Color32(255, 0, 0, 255), combine.Pages[0]._texture.GetPixel(96, 96));
        // The region is 62 pixels wide, yet Size still reports the 200 x 200 of the source, so
        // layouts that use the natural size don't change with packing.
        Assert.Equal(new Vector2(200f, 200f), sprites[9]!.Size);
    }

    [Fact]
    public void A_pair_asked_for_twice_takes_one_cell_and_other_kinds_get_the_loaded_sprite()
    {
        var combine = Combine(quality: 1);
        var id = Icon(ResourceType.CharaIcon, 7, Color.Green);
        // The sprite is cached by kind and id, so the second request returns the same object and
        // _index stays at 1. The region is 126 wide because a 128 cell loses one pixel at each
        // edge.
        var first = combine.getSprite(ResourceType.CharaIcon, id);
        Assert.Same(first, combine.getSprite(ResourceType.CharaIcon, id));
        Assert.Equal(1, combine.Pages[0]._index);
        Assert.Equal(new Rect(1f, 1f, 126f, 126f), first!.Region);

        var picture = Icon(ResourceType.Item, 3, Color.Blue);
        Assert.Same(Loaded(ResourceType.Item, picture), combine.getSprite(ResourceType.Item, picture));
        Assert.Single(combine.Pages);
    }

    [Fact]
    public void At_high_quality_nothing_is_packed_and_destroy_leaves_the_loaded_sprites_alone()
    {
        var combine = Combine(quality: 2);
        var id = Icon(ResourceType.StampIcon, 4, Color.White);
        var loaded = Loaded(ResourceType.StampIcon, id);
        Assert.Same(loaded, combine.getSprite(ResourceType.StampIcon, id));
        Assert.Equal(0, combine.TextureSize);
        Assert.Empty(combine.Pages);

        // With nothing packed, getSprite() gave out the loader's own sprite, so destroying the
        // combiner must not take it along.
        combine.SceneObject.DestroyNow();
        RunFrames();
        Assert.True(loaded.IsAlive());
    }

    [Fact]
    public void Destroy_at_low_quality_frees_the_pages_and_the_cut_sprites()
    {
        var combine = Combine(quality: 0);
        var sprite = combine.getSprite(ResourceType.ElementIcon, Icon(ResourceType.ElementIcon, 2, Color.Red))!;
        var page = combine.Pages[0]._texture;

        combine.SceneObject.DestroyNow();
        RunFrames();
        Assert.False(sprite.IsAlive());
        Assert.False(page.IsAlive());
        Assert.Empty(combine.Pages);
    }

    [Fact]
    public void An_icon_without_a_sprite_gets_none_and_caches_nothing()
    {
        var combine = Combine(quality: 0);
        // The asset loads but carries no sprite. The result is null, and no page is opened for it.
        Provide(ResourceType.AbilityIcon, 5, new SpriteLoadAsset());
        loadResource(ResourceType.AbilityIcon, 5);
        Assert.Null(combine.getSprite(ResourceType.AbilityIcon, 5));
        Assert.Empty(combine.Pages);
    }

    public override void Dispose()
    {
        foreach (var made in _made)
            made.DestroyNow();
        // The option outlives a single test, so the default is restored here for the tests that
        // follow.
        Option.setValue(Option.Type.SystemGraphicsQuality, Option.SystemGraphicsQuality_Default);
        base.Dispose();
    }

    private InGameCombineIcon Combine(int quality)
    {
        Option.setValue(Option.Type.SystemGraphicsQuality, quality);
        var holder = new SceneObject("CombineIcon");
        _made.Add(holder);
        var combine = holder.AddComponent<InGameCombineIcon>();
        combine.Requests = this;
        return combine;
    }

    // An icon drawn at 200 x 200, loaded as the battle loads its pictures.
    private uint Icon(ResourceType type, uint id, Color color)
    {
        var sprite = Sprite.Create(Texture.Paint(200, 200, _ => color));
        Provide(type, id, new SpriteLoadAsset { m_sprite = sprite });
        loadResource(type, id);
        return id;
    }

    private Sprite Loaded(ResourceType type, uint id) => getRequest(type, id)!.getAsset<SpriteLoadAsset>()!.sprite!;
}
