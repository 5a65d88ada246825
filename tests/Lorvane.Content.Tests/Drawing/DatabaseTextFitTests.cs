/*
 * Compiles character and world names together with the templates whose text boxes display them,
 * and checks which names are refused for needing more lines than a box shows. Build writes both
 * character names beside a formation template and compiles; tests that need further boxes add
 * their templates to the same content first. The expected messages carry the text's line and the
 * box's path and size, so changing a layout or the order of the text file changes them too.
 */
namespace Lorvane.Content.Tests.Drawing;

/// <summary>A database text is measured in the boxes that the code writes it into; a name with no space to break at is refused at its line.</summary>
public sealed class DatabaseTextFitTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The box called name stretches over its parent with nothing added, so it measures 540 x 52,
    /// while charaName has its own 300 x 52. The full name is held to the first and the short name
    /// to the second.
    /// </summary>
    private const string Formation = """
        Pf_Formation_Lay_Quest:
          children:
            - id: info
              rect: { size: [600, 100] }
              children:
                - id: nameSet
                  rect: { size: [540, 52] }
                  children: [ { id: name, rect: { anchor: stretch, size: [0, 0] }, Text: { fontSize: 40 } } ]
            - id: board
              rect: { size: [400, 100] }
              children: [ { id: charaName, rect: { size: [300, 52] }, Text: { fontSize: 40 } } ]
        """;

    // The battle's start card draws its pilot's short name, and the home's talk window the speaker's full name, in rich texts that
    // wrap but show one line.
    private const string RichBoxes = """
        Pf_BtlUIRoot:
          children:
            - id: startBoard
              rect: { size: [1400, 320] }
              children:
                - id: b0
                  rect: { size: [300, 300] }
                  children: [ { id: name, rect: { size: [160, 48] }, RichText: { fontSize: 32 } } ]
        Pf_HomeMenu_Lay:
          children:
            - id: talkWindow
              rect: { size: [820, 160] }
              children: [ { id: talkName, rect: { size: [180, 48] }, RichText: { fontSize: 26 } } ]
        """;

    private ContentBuild Build(string fullName, string shortName, string formation = Formation) =>
        _content.Add("ui/formation.yaml", formation).Add("text/TxChara.yaml", $"FullName:\n  1: \"{fullName}\"\nShortName:\n  1: \"{shortName}\"\n").Compile();

    [Fact]
    public void Names_that_fit_pass()
    {
        var build = Build("Kestrel Moss", "Kestrel");

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    [Theory]
    [InlineData(true, "TxChara.yaml(2): error: TxChara.FullName 1 \"PipPipPip", "Pf_Formation_Lay_Quest/info/nameSet/name (540 x 52) shows 1")]
    [InlineData(false, "TxChara.yaml(4): error: TxChara.ShortName 1 \"PipPipPip", "Pf_Formation_Lay_Quest/board/charaName (300 x 52) shows 1")]
    public void A_long_name_with_no_space_is_refused_at_its_line(bool isFullName, string place, string box)
    {
        // Sixty letters without a space are too wide for either box. The other name stays short,
        // so that just one error arises.
        string name = string.Concat(Enumerable.Repeat("Pip", 20));
        var build = isFullName ? Build(name, "Pip") : Build("Pip Corrow", name);

        var error = Assert.Single(build.Errors);
        Assert.Contains(place, error.Report, StringComparison.Ordinal);
        Assert.Contains(box, error.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_formation_whose_name_box_moved_is_told_at_the_template()
    {
        // Both names fit, so the renamed box is the only thing left to report. The error shows
        // that a missing box is not skipped silently when its template exists.
        var build = Build("Pip Corrow", "Pip", Formation.Replace("id: charaName", "id: pilotName", StringComparison.Ordinal));

        Assert.Contains("Pf_Formation_Lay_Quest has no text at .../charaName", Assert.Single(build.Errors).Report, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each refused name isolates a box. "Kestrel Moss" fits the 300 wide board as a short name but
    /// wraps in the battle card's 160, and "Kestrel Mossbank" fits 540 as a full name but wraps in
    /// the talk window's 180. The last short name is too long for the board and the card alike, and
    /// the board is the one reported.
    /// </summary>
    [Theory]
    [InlineData("Kestrel", "Kestrel Moss", null)]
    [InlineData("Kestrel Moss", "Kestrel Moss", "TxChara.ShortName 1 \"Kestrel Moss\" takes 2 lines at its size, and Pf_BtlUIRoot/startBoard/b0/name (160 x 48) shows 1")]
    [InlineData("Kestrel", "Kestrel Mossbank", "TxChara.FullName 1 \"Kestrel Mossbank\" takes 2 lines at its size, and Pf_HomeMenu_Lay/talkWindow/talkName (180 x 48) shows 1")]
    [InlineData("PipPipPipPipPipPipPipPipPipPipPipPip", "Kestrel Moss", "Pf_Formation_Lay_Quest/board/charaName (300 x 52) shows 1")]
    public void Names_are_measured_in_the_rich_texts_that_show_them(string shortName, string fullName, string? refusal)
    {
        // Must come before Build, which compiles at once. The tests that leave these templates out
        // still pass, so their absence is no error.
        _content.Add("ui/rich.yaml", RichBoxes);

        // Build takes the full name first, the reverse of this test's own parameters.
        var build = Build(fullName, shortName);

        // A name past several boxes is one slip, refused at the first.
        if (refusal == null)
            Assert.Empty(build.Errors);
        else
            Assert.Contains(refusal, Assert.Single(build.Errors).Report, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Nebula Drift", null)]
    [InlineData("NebulaDriftNebulaDriftNebulaDrift", "TxQuest.WorldFullName 1 \"NebulaDriftNebulaDriftNebulaDrift\" takes 2 lines at its size, and Pf_QuestSet_Lay/title/titleText (360 x 80) shows 1")]
    public void A_worlds_name_is_measured_in_the_quest_maps_title(string world, string? refusal)
    {
        // The title text stretches over a 400 x 80 parent with 40 taken off its width, which gives
        // the 360 x 80 in the expected message.
        _content.Add("ui/quest_set.yaml", """
            Pf_QuestSet_Lay:
              children:
                - id: title
                  rect: { size: [400, 80] }
                  children: [ { id: titleText, rect: { anchor: stretch, size: [-40, 0] }, Text: { fontSize: 40 } } ]
            """);

        var build = _content.Add("text/TxQuest.yaml", $"WorldFullName:\n  1: \"{world}\"\n").Compile();

        if (refusal == null)
            Assert.Empty(build.Errors);
        else
            Assert.Contains(refusal, Assert.Single(build.Errors).Report, StringComparison.Ordinal);
    }
}
