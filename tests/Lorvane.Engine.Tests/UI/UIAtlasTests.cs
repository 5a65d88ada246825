/*
 * Checks that places in the shared atlas are reused once their sprites are destroyed. FlyBattle
 * plays one round of creating, placing and destroying icons and returns where they lay, so that
 * rounds can be compared. The other test frees one large place and fills it with smaller pictures.
 */
namespace Lorvane.Engine.Tests;

/// <summary>The shared UI atlas over many battles, each of which packs its icons anew and destroys them when it ends.</summary>
public sealed class UIAtlasTests : RunningEngine
{
    private const int IconsABattle = 64;
    /// <summary>
    /// Two less than the 128 pixel cell, which leaves a border of one pixel on each side of an
    /// icon.
    /// </summary>
    private const int IconPixels = 126;

    [Fact]
    public void EachBattlesIconsTakeThePlacesThatTheLastBattlesGaveBackAndShowTheirOwnPixels()
    {
        var firstPlaces = FlyBattle(Color.Red, out var firstPage);
        for (var battle = 2; battle <= 40; battle++)
        {
            // The colours alternate, so pixels left over from the battle before would show: battle
            // 2 is blue where battle 1 was red.
            var colour = battle % 2 == 0 ? Color.Blue : Color.Red;
            var places = FlyBattle(colour, out var page);

            Assert.Same(firstPage, page);
            Assert.Equal(firstPlaces, places);
            // The UV centre is a fraction of the page, so it is scaled by the page's size to reach
            // a pixel.
            var middle = places[IconsABattle / 2].Center;
            Assert.Equal((Color32)colour, page.GetPixel((int)(middle.X * page.Width), (int)(middle.Y * page.Height)));
        }

        Assert.Equal(1, UIAtlas.Pages.Length);
    }

    [Fact]
    public void APlaceGivenBackServesSmallerPicturesSideBySideWithoutOverlap()
    {
        var large = Place(Picture(200, Color.Red));
        // Page and rect are noted while the sprite still holds its place.
        var (page, given) = ((AtlasPage)large.Slot.Texture, large.Slot.Uv);
        large.DestroyNow();

        // Two by two, the pieces need 180 of the 200 pixels each way, which leaves 20 for any
        // padding.
        var pieces = Enumerable.Range(0, 4).Select(_ => Place(Picture(90, Color.Green)).Slot).ToList();

        Assert.All(pieces, piece => Assert.Same(page, piece.Texture));
        Assert.All(pieces, piece => Assert.True(IsWithin(piece.Uv, given), $"{piece.Uv} is not within {given}."));
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
                Assert.False(pieces[i].Uv.Overlaps(pieces[j].Uv), $"{pieces[i].Uv} overlaps {pieces[j].Uv}.");
        }
    }

    /// <summary>A battle's icons, cut from a page of its own, placed in the atlas and read, then destroyed with the page.</summary>
    private static List<Rect> FlyBattle(Color colour, out AtlasPage page)
    {
        var icons = Picture(1024, colour);
        // Eight icons to a row: icon 9 is in column 1 and row 1, so its corner is at (129, 129).
        var sprites = Enumerable.Range(0, IconsABattle)
            .Select(i => Sprite.Create(icons, new Rect(i % 8 * 128 + 1, i / 8 * 128 + 1, IconPixels, IconPixels)))
            .ToList();
        var slots = sprites.Select(sprite => sprite.Slot).ToList();
        page = (AtlasPage)slots[0].Texture;
        _ = page.Pixels;

        foreach (var sprite in sprites)
            sprite.DestroyNow();
        icons.DestroyNow();
        return slots.Select(slot => slot.Uv).ToList();
    }

    private static bool IsWithin(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin && inner.YMin >= outer.YMin && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private static Texture Picture(int pixels, Color colour) => Texture.Paint(pixels, pixels, _ => colour);

    private static Sprite Place(Texture picture)
    {
        var sprite = Sprite.Create(picture);
        // Slot is read only for its effect: the sprite has its place in the atlas before the
        // caller goes on.
        _ = sprite.Slot;
        return sprite;
    }
}
