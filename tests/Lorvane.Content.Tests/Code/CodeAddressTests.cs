/*
 * Compiles a small set of templates together with a folder of C# source and checks the errors that
 * come back about asset paths. The constructor fills the content folder, each test writes one
 * source file through Code, and the folder that Code returns goes to Compile as the code to scan.
 * Some paths must pass, some must be reported at their source line, and a list of deliberate
 * omissions is itself checked for stale entries.
 */
namespace Lorvane.Content.Tests;

/// <summary>The game's code asks for templates by path; the content must have each, and a mismatch fails the build on both sides.</summary>
public sealed class CodeAddressTests : IDisposable
{
    private readonly SampleContent _content = new();
    private const string CodeAddressFile = "code_addresses.yaml";

    private readonly SampleContent _code = new();

    /// <summary>
    /// Each key takes the place of ${asset}, so Pf_Home_Lay lies at UISS/Home/Prefabs/Pf_Home_Lay.
    /// The two numbered banners give the {id:D2} cases something to match.
    /// </summary>
    public CodeAddressTests() => _content.Add("ui/home.yaml", """
        path: UISS/Home/Prefabs/${asset}
        Pf_Home_Lay: {}
        Pf_Banner_01: {}
        Pf_Banner_02: {}
        """);

    public void Dispose()
    {
        _content.Dispose();
        _code.Dispose();
    }

    /// <summary>
    /// Letter case is ignored, a formatted hole matches banner numbers, and a string outside a call
    /// may be only the start of a path. A path whose top folder the content lacks is taken for
    /// ordinary text, and commented-out code is not read.
    /// </summary>
    [Theory]
    [InlineData("""addPrefabAddress("UISS/Home/Prefabs/Pf_Home_Lay");""")]
    [InlineData("""addPrefabAddress("uiss/home/prefabs/pf_home_lay");""")]
    [InlineData("""addPrefabAddress($"UISS/Home/Prefabs/Pf_Banner_{id:D2}");""")]
    [InlineData("""addPrefabAddress(string.Format("UISS/Home/Prefabs/Pf_Banner_{0:D2}", id));""")]
    [InlineData("""private const string BannerStem = "UISS/Home/Prefabs/Pf_Banner_";""")]
    [InlineData("""var path = "UISS/Home/Prefabs/" + name;""")]
    [InlineData("""log("Nowhere/Nothing/At/All");""")]
    [InlineData("""// addPrefabAddress("UISS/Home/Prefabs/Pf_Gone");""")]
    public void A_path_that_the_content_has_or_that_names_no_folder_of_it_builds(string line)
    {
        var build = _content.Compile(Code(line));

        Assert.Empty(build.Errors);
    }

    /// <summary>
    /// Pf_Banner_ fails here though the same text passes as a constant, because a call must name a
    /// whole template. A hole is reported as "…".
    /// </summary>
    [Theory]
    [InlineData("""addPrefabAddress("UISS/Home/Prefabs/Pf_Home_Lays");""", "UISS/Home/Prefabs/Pf_Home_Lays")]
    [InlineData("""addPrefabAddress("UISS/Home/Prefabs/Pf_Banner_");""", "UISS/Home/Prefabs/Pf_Banner_")]
    [InlineData("""addPrefabAddress($"UISS/Home/Prefab/Pf_Banner_{id:D2}");""", "UISS/Home/Prefab/Pf_Banner_…")]
    [InlineData("""private const string Stem = "UISS/Homes/Prefabs/Pf_";""", "UISS/Homes/Prefabs/Pf_")]
    public void A_path_that_the_content_lacks_fails_with_the_line_of_the_code_and_of_the_nearest_template(string line, string written)
    {
        var build = _content.Compile(Code(line));

        var error = Assert.Single(build.Errors);
        Assert.StartsWith(Path.Combine(_code.Folder, "Screen.cs") + "(3): error: ", error.Report, StringComparison.Ordinal);
        Assert.Contains($"\"{written}\"", error.Message, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(_content.Folder, "ui", "home.yaml") + "(", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_list_of_paths_left_out_on_purpose_must_stay_true()
    {
        _content.Add("code_addresses.yaml", """
            left-out:
              - { address: "UISS/Home/Prefabs/Pf_Later", why: "Its screen comes later." }
              - { address: "UISS/Home/Prefabs/Pf_Home_Lay", why: "Left out once, made since." }
              - { address: "UISS/Home/Prefabs/Pf_Forgotten", why: "No code asks for it any more." }
            """);
        var build = _content.Compile(Code("""
            addPrefabAddress("UISS/Home/Prefabs/Pf_Later");
            addPrefabAddress("UISS/Home/Prefabs/Pf_Home_Lay");
            """));

        // Cuts the folder off each report. An error from another file makes IndexOf return -1, and
        // the slice then throws, which also fails the test.
        var reports = build.Errors.Select(error => error.Report[error.Report.IndexOf(CodeAddressFile, StringComparison.Ordinal)..]).ToList();
        Assert.Equal(2, reports.Count);
        Assert.StartsWith($"{CodeAddressFile}(3): error: The content has \"UISS/Home/Prefabs/Pf_Home_Lay\" now", reports[0], StringComparison.Ordinal);
        Assert.StartsWith($"{CodeAddressFile}(4): error: The code names \"UISS/Home/Prefabs/Pf_Forgotten\" no more", reports[1], StringComparison.Ordinal);
    }

    /// <summary>A screen's source with <paramref name="body"/> from its third line.</summary>
    private string Code(string body)
    {
        _code.Add("Screen.cs", "namespace Sample;\n\n" + body + "\n");
        return _code.Folder;
    }
}
