namespace Lorvane.Data;

/// <summary>A banner on the home screen, and where it leads.</summary>
[MasterTable("home_banner")]
[RowKey(nameof(id))]
public sealed partial class DataRecordHomeBanner
{
    [IdType] public uint id { get; init; }
    public uint banner_type { get; init; }
    public string banner_url { get; init; } = "";
    public uint image_id { get; init; }
    public uint start_at { get; init; }
    public uint end_at { get; init; }
    public uint param_id { get; init; }

    /// <summary>The address that a web banner opens. Master data is downloaded, so anything but a web page is refused.</summary>
    public Uri? getWebAddress() =>
        Uri.TryCreate(banner_url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
