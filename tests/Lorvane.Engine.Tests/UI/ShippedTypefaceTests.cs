namespace Lorvane.Engine.Tests.UI;

/// <summary>A weight is drawn by the shipped face nearest to it, as a stylesheet picks one, and a family the game does not ship by none.</summary>
public sealed class ShippedTypefaceTests
{
    [Theory]
    [InlineData(400, 400)]
    [InlineData(500, 500)]
    [InlineData(700, 700)]
    [InlineData(900, 900)]
    [InlineData(650, 700)]
    [InlineData(100, 400)]
    [InlineData(1000, 900)]
    public void A_weight_is_drawn_by_the_nearest_shipped_face(int asked, int drawn)
    {
        var face = ShippedTypefaces.Match(Font.DefaultFamily, asked);

        Assert.NotNull(face);
        Assert.Equal((Font.DefaultFamily, drawn), (face.FamilyName, face.FontWeight));
    }

    [Fact]
    public void A_family_the_game_does_not_ship_has_no_shipped_face() => Assert.Null(ShippedTypefaces.Match("DejaVu Sans", 400));

    [Fact]
    public void The_default_font_draws_Latin_and_Japanese_in_the_shipped_face()
    {
        Assert.Equal(Font.DefaultFamily, Font.Default.DrawnFamily);
        Assert.All("Aé×あ漢".EnumerateRunes(), rune => Assert.True(Font.Default.Draws(rune.Value), $"{rune} is not drawn"));
    }
}
