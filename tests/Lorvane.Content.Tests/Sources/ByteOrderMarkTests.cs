/*
 * Puts the three bytes of a UTF-8 mark before a table, a text book, a picture and a template,
 * compiles all four in one build, and checks that no error comes of it and that the picture and
 * the book still come out whole.
 */
namespace Lorvane.Content.Tests.Sources;

/// <summary>Any source may lead with a byte-order mark, as some editors save one: the build drops it, and reads the rest as it would without.</summary>
public sealed class ByteOrderMarkTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// GetBytes adds no mark of its own, so exactly one leads the file.
    /// </summary>
    private static byte[] Marked(string text) => [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(text)];

    [Fact]
    public void A_mark_leading_a_table_a_book_a_picture_or_a_template_is_dropped()
    {
        var build = _content
            .AddBytes("master/enemies.yaml", Marked("battle_enemy:\n  - { id: 1, name: Drone, hp_min: 1, hp_max: 1 }\n"))
            .AddBytes("text/home/menu.yaml", Marked("menu:\n  TITLE: Hangar\n"))
            .AddBytes("ui/pictures/Tex_Badge.svg", Marked("<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#4DE1FF'/></svg>"))
            .AddBytes("ui/box.yaml", Marked("Pf_Box: { children: [ { id: title, LocalizeText: { m_key: home.menu.TITLE } } ] }\n"))
            .Compile();

        Assert.Empty(build.Errors);
        Assert.Equal(4, ((Texture)build.Find("Tex_Badge", default)).Width);
        var book = Assert.IsType<DataFile>(Assert.Single(build.ExportedAt("Text/Message/Ja/msg_home")));
        // A mark decoded as a letter is U+FEFF, which would otherwise travel unseen into the
        // exported book.
        Assert.DoesNotContain('\uFEFF', book.Text);
    }
}
