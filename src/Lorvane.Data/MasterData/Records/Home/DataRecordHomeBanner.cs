namespace Lorvane.Data;

/// <summary>A banner on the home screen, and where it leads.</summary>
[MasterTable("home_banner")]
[RowKey(nameof(id))]
public sealed partial class DataRecordHomeBanner
{
    /// <summary>The banner's number.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Where a tap leads: Gacha, Quest, EventQuest, ChallengeQuest, MaterialQuest, OrbShop, Trade, Announce, GachaMenu, or 100 for a web page.</summary>
    public uint banner_type { get; init; }

    /// <summary>For a web banner, the page it opens; only http and https addresses open.</summary>
    public string banner_url { get; init; } = "";

    /// <summary>The banner's picture, by number among the pictures of its type.</summary>
    public uint image_id { get; init; }

    /// <summary>When it starts to show, in unix seconds.</summary>
    public uint start_at { get; init; }

    /// <summary>When it stops showing, in unix seconds.</summary>
    public uint end_at { get; init; }

    /// <summary>What it opens: the gacha, the world or the event of its type; 0 opens the type's own list.</summary>
    public uint param_id { get; init; }

    /// <summary>The address that a web banner opens. Master data is downloaded, so anything but a web page is refused.</summary>
    public Uri? getWebAddress() =>
        Uri.TryCreate(banner_url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
