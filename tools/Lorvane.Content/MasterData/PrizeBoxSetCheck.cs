namespace Lorvane.Content;

/// <summary>
/// A prize box set's boxes come in turn, 1, 2, 3 and on: the server moves a player to the next number as a box is emptied, so
/// a number left out ends the set there, and the boxes after it are never opened. A gap is refused at the box after it.
/// </summary>
internal sealed class PrizeBoxSetCheck : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var columns = build.Service<RowColumns>();
        foreach (var set in build.Service<MainMasterRows>().Rows<DataRecordEventGachaBoxSet>().GroupBy(entry => entry.Row.gacha_box_set_id))
        {
            var numbers = set.Select(entry => entry.Row.box_num).ToHashSet();
            var next = 1u;
            while (numbers.Contains(next))
                next++;
            if (set.Where(entry => entry.Row.box_num > next).OrderBy(entry => entry.Row.box_num).FirstOrDefault() is (DataRecordEventGachaBoxSet after, var at))
                build.Guard(() => throw columns.At(after, nameof(after.box_num), at).Error(
                    $"Prize box set {set.Key} has box {after.box_num} but no box {next}: its boxes come in turn from 1, so a player who empties box {next - 1} is never given the next."));
        }
    }
}
