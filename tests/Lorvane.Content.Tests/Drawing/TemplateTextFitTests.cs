namespace Lorvane.Content.Tests.Drawing;

/// <summary>
/// A label or text that a template shows in a box of fixed size is measured there: past the lines its box shows, or past its
/// width where it does not wrap, it is refused at the label's line; a box that grows with its words, or scrolls, is not held.
/// </summary>
public sealed class TemplateTextFitTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private static string Button(string size, string labelExtra = "") => $$"""
        Pf_Gifts:
          path: ui/Pf_Gifts
          children:
            - id: info
              rect: { size: {{size}} }
              children: [ { id: label, rect: { anchor: stretch, size: [-24, -8] }, Text: { fontSize: 32 }, LocalizeText: { m_key: home.gifts.ABOUT }{{labelExtra}} } ]
        """;

    private ContentBuild Build(string words, string template) =>
        _content.Add("text/home/gifts.yaml", $"gifts:\n  ABOUT: \"{words}\"\n").Add("ui/gifts.yaml", template).Compile();

    [Theory]
    [InlineData("About gifts", "[240, 80]", "")]
    [InlineData("About", "[200, 80]", "")]
    [InlineData("About gifts and where they come from", "[200, 80]", ", ContentSizeFitter: { horizontalFit: PreferredSize }")]
    public void A_label_that_fits_or_whose_box_grows_passes(string words, string size, string labelExtra)
    {
        var build = Build(words, Button(size, labelExtra));

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    [Fact]
    public void A_label_that_wraps_past_its_button_is_refused_at_its_line()
    {
        var build = Build("About gifts", Button("[200, 80]"));

        var error = Assert.Single(build.Errors);
        Assert.Contains("gifts.yaml(2): error: home.gifts.ABOUT \"About gifts\" takes 2 lines at its size, and Pf_Gifts/info/label (176 x 72) shows 1", error.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_text_that_does_not_wrap_is_held_to_its_width()
    {
        var build = _content.Add("ui/badge.yaml", "Pf_Badge:\n  children:\n    - { id: mark, rect: { size: [80, 36] }, Text: { text: \"BRAND NEW\", fontSize: 26, horizontalOverflow: Overflow } }\n").Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains("badge.yaml(3): error: The text \"BRAND NEW\" runs", error.Report, StringComparison.Ordinal);
        Assert.Contains("units wide on one line, and Pf_Badge/mark is 80 wide", error.Report, StringComparison.Ordinal);
    }
}
