namespace Lorvane.Content;

/// <summary>
/// A stage, area or world is opened by naming its label, so a label is one row's: under two, the server opens whichever it finds
/// first, and the other stays locked without a word. The second row to take a label is refused at its label, naming the first.
/// </summary>
internal sealed class UniqueLabelCheck : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        var columns = build.Service<RowColumns>();

        // The server looks a stage's label up among the campaign's and the challenges' stages together.
        Refuse(build, "stage", [
            .. rows.Rows<DataRecordQuestStage>().Select(entry => Labelled(columns, entry.Row, entry.Row.stage_label, nameof(DataRecordQuestStage.stage_label), entry.Position, $"0x{entry.Row.stage_id:X8}")),
            .. rows.Rows<DataRecordEventChallengeStage>().Select(entry => Labelled(columns, entry.Row, entry.Row.stage_label, nameof(DataRecordEventChallengeStage.stage_label), entry.Position, $"0x{entry.Row.stage_id:X8}"))]);
        Refuse(build, "area",
            [.. rows.Rows<DataRecordQuestArea>().Select(entry => Labelled(columns, entry.Row, entry.Row.area_label, nameof(DataRecordQuestArea.area_label), entry.Position, $"0x{entry.Row.area_id:X8}"))]);
        Refuse(build, "world",
            [.. rows.Rows<DataRecordQuestWorld>().Select(entry => Labelled(columns, entry.Row, entry.Row.world_label, nameof(DataRecordQuestWorld.world_label), entry.Position, $"0x{entry.Row.world_id:X8}"))]);
    }

    private sealed record Label(string Text, string Row, SourcePosition At);

    private static Label Labelled(RowColumns columns, IMasterRecord row, string label, string column, SourcePosition at, string name) =>
        new(label, name, columns.At(row, column, at));

    private static void Refuse(ContentBuild build, string kind, IEnumerable<Label> labels)
    {
        var first = new Dictionary<string, Label>(StringComparer.Ordinal);
        var inFileOrder = labels.Where(label => label.Text.Length > 0 && label.Text != MasterValue.NoLabel)
            .OrderBy(label => label.At.File, StringComparer.Ordinal).ThenBy(label => label.At.Line).ThenBy(label => label.At.Column);
        foreach (var label in inFileOrder)
        {
            if (!first.TryAdd(label.Text, label))
            {
                var earlier = first[label.Text];
                build.Guard(() => throw label.At.Error(
                    $"The {kind} {label.Row} is labelled '{label.Text}', as the {kind} {earlier.Row} is at {earlier.At}: a label opens one {kind}, so one of them would never open. Give this one a label of its own."));
            }
        }
    }
}
