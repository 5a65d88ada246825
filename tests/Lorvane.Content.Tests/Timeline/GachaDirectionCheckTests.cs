namespace Lorvane.Content.Tests;

public sealed class GachaDirectionCheckTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    // The ships' default direction, whose preset gives each of blocks A to F one row; the timelines are empty ones of those names.
    private static string Rows(string fGroup = "16", string fFile = "ship_f") => $$"""
        gacha_direction:
          - { direction_id: 1, normal_preset_id: 1, confirm_preset_id: 1, direction_type_id: 1, percent: 0 }
        gacha_direction_type:
          - { id: 1, direction_label: Standard }
        gacha_direction_preset:
          - { preset_id: 1, a_block_group_id: 11, b_block_group_id: 12, c_block_group_id: 13, d_block_group_id: 14, e_block_group_id: 15, f_block_group_id: {{fGroup}} }
        gacha_direction_group:
          - { id: 1, group_id: 11, block_name: timelinea, timeline_file_name: ship_a }
          - { id: 2, group_id: 12, block_name: timelineb, timeline_file_name: ship_b }
          - { id: 3, group_id: 13, block_name: timelinec, timeline_file_name: ship_c }
          - { id: 4, group_id: 14, block_name: timelined, timeline_file_name: ship_d }
          - { id: 5, group_id: 15, block_name: timelinee, timeline_file_name: ship_e }
          - { id: 6, group_id: 16, block_name: timelinef, timeline_file_name: {{fFile}} }
        """;

    private ContentBuild Compile(string rows)
    {
        var timelines = string.Join('\n', "abcdef".Select(block =>
            $"Tl_Ship_{block}: {{ path: timeline/gacha/strikeship/timeline{block}/ship_{block}/tl_gacha_ship_{block}, type: TimelineAsset }}"));
        return _content.Add("ui/timelines.yaml", timelines).Add("master/directions.yaml", rows).Compile();
    }

    [Fact]
    public void RowsThatNameTheContentsTimelinesPass() => Assert.Empty(Compile(Rows()).Errors);

    [Theory]
    // A file name off by one letter names no timeline.
    [InlineData("16", "ship_g", "would play \"timeline/gacha/strikeship/timelinef/ship_g/tl_gacha_ship_g\", which is no timeline", 13)]
    // A ships' preset without a block F leaves the transition between two ships with nothing to play.
    [InlineData("0", "ship_f", "block TimeLineF its group 0 gives no timeline", 6)]
    public void ADirectionThatCouldNotPlayIsRefusedAtItsRow(string fGroup, string fFile, string message, int line)
    {
        var error = Assert.Single(Compile(Rows(fGroup, fFile)).Errors);
        Assert.Contains(message, error.Message);
        Assert.Equal(("directions.yaml", line), (Path.GetFileName(error.Position.File), error.Position.Line));
    }
}
