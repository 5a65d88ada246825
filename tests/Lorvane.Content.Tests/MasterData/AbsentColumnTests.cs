namespace Lorvane.Content.Tests.MasterData;

/// <summary>A column that a table's sibling has, copied in good faith, is refused with how the game does without it.</summary>
public sealed class AbsentColumnTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void An_event_stage_chained_as_a_campaign_stage_is_told_how_event_stages_open()
    {
        var build = _content.Add("master/event.yaml", "event_stage:\n  - { stage_id: 0x01010102, area_id: 0x01010100, open_stage: Event_Regatta_Stage01 }\n").Compile();

        var refused = Assert.Single(build.Errors);
        Assert.Contains("event.yaml(2): error: event_stage has no column 'open_stage'. Every stage of an event is open while the event and its area run", refused.Report, StringComparison.Ordinal);
        Assert.Contains("give a later stage a later start_date within its event's period.", refused.Report, StringComparison.Ordinal);
    }
}
