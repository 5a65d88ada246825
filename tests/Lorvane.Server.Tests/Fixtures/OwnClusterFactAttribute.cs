using Lorvane.Playtest;

namespace Lorvane.Server.Tests;

/// <summary>
/// A test that needs a PostgreSQL cluster of its own, which it may stop and start again as an operator's database goes away and
/// comes back: the run's shared cluster must stay up for every other test. Skipped only on a machine where PostgreSQL is not
/// installed.
/// </summary>
public sealed class OwnClusterFactAttribute : FactAttribute
{
    public OwnClusterFactAttribute()
    {
        if (ThrowawayPostgres.Programs() == null)
            Skip = "PostgreSQL is not installed.";
    }
}
