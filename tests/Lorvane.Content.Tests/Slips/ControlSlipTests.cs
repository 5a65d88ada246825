namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// Slips that leave a screen's control where no click reaches it, or a dialog that no player gets past: the build lays each screen
/// out on the reference screen and asks the engine's own hit-testing where a click lands, and refuses each at its node's line.
/// </summary>
public sealed class ControlSlipTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>A screen of two buttons, the first at line 5 whose rect a case gives, and what a case lays beside them from line 7.</summary>
    private static string Screen(string okRect, string more = "") => $$"""
        Pf_Panel:
          rect: { anchor: stretch }
          Canvas: {}
          children:
            - { id: ok, rect: {{okRect}}, Image: {}, Button: {} }
            - { id: back, rect: { size: [300, 100], at: [0, -300] }, Image: {}, Button: {} }
        {{more}}
        """;

    /// <summary>The terms dialog on a frame of its own at line 5, whose buttons a case gives.</summary>
    private static string Terms(string buttons) => $$"""
        Pf_Terms:
          rect: { anchor: stretch }
          Canvas: {}
          children:
            - id: window
              CommonDialogBaseSet: { m_templateButtonSet: {{buttons}}, m_buttonParent: buttons, m_commonButtonPrefab: buttonTemplate, m_windowRect: window, m_baseImage: window }
              rect: { size: [1080, 560] }
              Image: {}
              children:
                - { id: buttons, rect: { anchor: bottom-stretch, size: [-72, 104], at: [0, 40], pivot: [0.5, 0] }, HorizontalLayoutGroup: { spacing: 40 } }
                - id: buttonTemplate
                  active: false
                  rect: { size: [300, 90] }
                  Image: {}
                  CustomButton: {}
                  CommonActionButtonSet: { m_button: self }
          TermsOfUseAndPrivacyPolicyDialogUIController: { m_canvasDataList: [{ m_canvas: self }], m_dialogSet: window }
        """;

    public static TheoryData<string, string, string> Cases => new()
    {
        { "a button off the screen", Screen("{ size: [300, 100], at: [1400, 0] }"), "Pf_Panel.yaml(5): error: Pf_Panel's control ok stands at 2360, 540, wholly off the 1920 x 1080 screen, so no player can use it." },
        { "a button of no width", Screen("{ size: [0, 100] }"), "Pf_Panel.yaml(5): error: Pf_Panel's control ok is 0 x 100 on the screen, so no player can use it." },
        { "a button of a size below 0", Screen("{ size: [300, -40] }"), "Pf_Panel.yaml(5): error: Pf_Panel's control ok is 300 x -40 on the screen" },
        { "a button under another", Screen("{ size: [300, 100], at: [0, -300] }"), "Pf_Panel.yaml(5): error: Pf_Panel's control ok is covered wherever it is clicked by the control back, which takes the click" },
        { "a button under a label", Screen("{ size: [300, 100] }", "    - { id: note, rect: { size: [400, 160] }, Text: { text: Sign here } }"), "Pf_Panel.yaml(5): error: Pf_Panel's control ok is covered wherever it is clicked by note, which takes the click" },
        { "a button that draws nothing to be hit", Screen("{ size: [300, 100] }").Replace("{ id: ok, rect: { size: [300, 100] }, Image: {}, Button: {} }", "{ id: ok, rect: { size: [300, 100] }, Image: { RaycastTarget: false }, Button: {} }", StringComparison.Ordinal), "Pf_Panel.yaml(5): error: Pf_Panel's control ok catches no click anywhere on it" },
        { "a grid of cells of no width", "Pf_Grid:\n  rect: { anchor: stretch }\n  children:\n    - { id: cells, rect: { size: [600, 400] }, GridLayoutGroup: { cellSize: [0, 150] } }\n", "Pf_Grid.yaml(4): error: Pf_Grid's node cells: the grid's cells are 0 x 150 (cellSize)" },
        { "the terms with no buttons", Terms("None"), "Pf_Terms.yaml(5): error: Pf_Terms's frame shows no button (buttons: None), but TermsOfUseAndPrivacyPolicyDialog goes on from its positive one, so no player gets past it" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fails_with_its_file_and_line(string slip, string screen, string report)
    {
        var name = report[..report.IndexOf('(', StringComparison.Ordinal)];
        var build = _content.Add("ui/" + name, screen).Compile();

        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)), $"{slip}: {string.Join("\n", build.Errors.Select(error => error.Report))}");
    }

    /// <summary>The honest screens beside them: two buttons apart, a large one under a small mark, and the terms with their agreement.</summary>
    public static TheoryData<string, string> Honest => new()
    {
        { "Pf_Panel.yaml", Screen("{ size: [300, 100] }") },
        { "Pf_Panel.yaml", Screen("{ anchor: stretch, size: [0, 0] }", "    - { id: mark, rect: { size: [60, 60] }, Image: {} }") },
        { "Pf_Terms.yaml", Terms("Agree") },
    };

    [Theory]
    [MemberData(nameof(Honest))]
    public void A_screen_whose_controls_a_click_reaches_builds(string file, string screen)
    {
        var build = _content.Add("ui/" + file, screen).Compile();

        Assert.DoesNotContain(build.Errors, error => error.Message.Contains("no player", StringComparison.Ordinal));
    }
}
