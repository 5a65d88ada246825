/*
 * Checks that the build refuses a tag or blank in a text where nothing would fill it in.
 * HonestFiles holds a small set of sources that is right as it stands, and each entry of Slips
 * names one replacement in one of them and the report it must bring. The base class's
 * AssertRefused and AssertHonestTaken do the work for the two tests, with Files and Build
 * supplying the sources and the way they are compiled.
 */
namespace Lorvane.Content.Tests.Text;

/// <summary>
/// A tag or a blank that a text's kind does not fill in shows to the player as it is typed: each slip is one edit of a scene, a
/// welcome gift and a login bonus whose words show as meant, refused at the text's line.
/// </summary>
public sealed class ShownAsTypedTests : OneEditTest
{
    private const string Cast = """
        hidden-name: "???"
        characters:
          mira: { id: 1, art: mira, name-id: 1, name: Mira }
        faces:
          Normal: { id: 0, clip: 0 }
        positions: {}
        backgrounds:
          space: { id: 1, art: space }

        """;

    private const string Scene = """
        scene: chapter0_slip
        id: 0x1001
        lines: TxTalkEventChapter0/chapter0_0
        script:
          - TitleCallIn: [space, "Chapter 1: First Contact"]
          - Wait: TitleCallIn
          - TextNoName: "Welcome aboard, $player$. Fuel is at 100%."

        """;

    private const string Bonus = """
        login_bonus_background:
          - { background: 1 }
        login_bonus:
          - { login_bonus_id: 1, is_loop: 1, background: 1, login_bonus_type: 1, present_message: "Your daily supply drop." }

        """;

    private const string Stock = "welcome_presents:\n  - { object_id: 0x0501000000000000, num: 30, message: \"Welcome aboard, pilot!\" }\n";

    /// <summary>
    /// The keys are the paths that the slips give as their file, so a renamed key must be renamed
    /// there too.
    /// </summary>
    private static readonly Dictionary<string, string> HonestFiles = new()
    {
        ["talk/cast.yaml"] = Cast,
        ["talk/scenes/slip.yaml"] = Scene,
        ["master/bonus.yaml"] = Bonus,
        ["server/new_player.yaml"] = Stock,
    };

    protected override IReadOnlyDictionary<string, string> Files => HonestFiles;

    /// <summary>
    /// Each entry gives the slip's name, the file, the words as they stand there, the words put in
    /// their place, and the report. The third must match the source text letter for letter. The {O}
    /// of the gift's message has the letter O, not a zero, so it shows that a blank need not hold a
    /// number to be caught.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Slips => new()
    {
        { "the player's tag in another case", "talk/scenes/slip.yaml", "$player$", "$Player$",
            "slip.yaml(7): error: The TextNoName line holds $Player$, which shows to the player as it is typed: a story line fills in only $player$, the player's name. Did you mean $player$?" },
        { "a blank in a story line", "talk/scenes/slip.yaml", "Fuel is at 100%.", "Fuel is at {0}.",
            "slip.yaml(7): error: The TextNoName line holds {0}, which shows to the player as it is typed" },
        { "the player's name in a title call", "talk/scenes/slip.yaml", "Chapter 1: First Contact", "Chapter 1: $player$'s First Contact",
            "slip.yaml(5): error: The TitleCallIn title holds $player$, which shows to the player as it is typed: a title call fills in nothing, not even the player's name." },
        { "a misspelt blank in a welcome gift's message", "server/new_player.yaml", "Welcome aboard, pilot!", "Welcome aboard, {O}!",
            "new_player.yaml(2): error: The welcome gift's message holds {O}, which shows to the player as it is typed: a gift's message fills in nothing" },
        { "a tag in a login bonus's message", "master/bonus.yaml", "Your daily supply drop.", "Your daily supply drop, $name$.",
            "bonus.yaml(4): error: Login bonus 1's present_message holds $name$, which shows to the player as it is typed" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void Is_refused_at_the_text(string slip, string file, string honest, string written, string report) =>
        AssertRefused(slip, file, honest, written, report);

    [Fact]
    public void Words_that_show_as_meant_are_taken()
    {
        var reports = AssertHonestTaken(Slips);

        // Each report in Slips holds this phrase, so if the build's wording changes, this must
        // change with it, or the check would pass whatever the build reports.
        Assert.DoesNotContain(reports, report => report.Contains("as it is typed", StringComparison.Ordinal));
    }

    // Its texts need no field to fly.
    private protected override ContentBuild Build(SampleContent content) => content.WithTheOtherServerRules().Compile();
}
