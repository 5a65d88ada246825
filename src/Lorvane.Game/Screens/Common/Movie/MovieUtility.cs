namespace Lorvane.Game.Screens;

/// <summary>One home movie that is due: its record id, kept once it has played, its movie number and its order.</summary>
public sealed class CommonMovieInfo(uint index, uint movieIndex, uint order)
{
    public uint _index { get; } = index;

    public uint _movieIndex { get; } = movieIndex;

    public uint _order { get; } = order;
}

/// <summary>The home movies due now: in their showing period and not played on this machine yet, the highest order first.</summary>
public static class MovieUtility
{
    public static CommonMovieInfo[] checkHomeMovie(uint[]? playedlist)
    {
        var played = playedlist?.ToHashSet();
        var now = TimeValueObject.Now;
        return [.. (DB.Tables?.DataRecordHomeMovieTable.All ?? [])
            .Where(record => TimeValueObject.withinTerm(record.start_at, record.end_at, now) && played?.Contains(record.id) != true)
            .Select(record => new CommonMovieInfo(record.id, record.movie_id, record.order))
            .OrderByDescending(info => info._order)];
    }
}
