namespace Lorvane.Content;

/// <summary>
/// The bay always has a draw: of its groups, one runs for good (no end_date). Should every group end, the bay stands empty from
/// the last end on, and the draws that the game leads to (a new pilot's first recruitment among them) have nothing to show.
/// </summary>
internal sealed class AlwaysOpenDrawCheck : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        if (build.Service<ServerRuleSources>().Map("gacha.yaml")?["groups"] is not SourceList { Items.Count: > 0 } groups)
            return;
        var ends = groups.Items.OfType<SourceMap>().Select(group => group["end_date"]).ToList();
        if (ends.Any(end => end == null || end.AsInteger() == 0))
            return;
        var last = ends.MaxBy(end => end!.AsInteger())!;
        build.Guard(() => throw last.Error(
            $"Every draw group ends, the last at {last.AsText()}: from then on the bay has nothing to draw. Keep one group running for good (no end_date)."));
    }
}
