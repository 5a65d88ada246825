namespace Lorvane.Content;

/// <summary>Holds the columns whose range the game's own tables and rules bound to those bounds, once every table and rule is read.</summary>
internal sealed class PlayLimitChecks : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        if (rows.Database == null)
            return;
        ColumnRanges.CheckLimits(build, [rows.Database, .. rows.Layouts], build.Service<PlayLimits>());
    }
}
