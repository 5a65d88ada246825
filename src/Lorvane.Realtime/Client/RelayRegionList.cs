namespace Lorvane.Realtime;

/// <summary>A region that the relay serves, and the round trip to it.</summary>
public sealed record RelayRegion(string Code, int PingMs);

/// <summary>The regions that a client may play in.</summary>
public sealed record RelayRegionList(IReadOnlyList<RelayRegion> Regions)
{
    /// <summary>The quickest, or none for an empty list.</summary>
    public RelayRegion? Best => Regions.MinBy(region => region.PingMs);
}
