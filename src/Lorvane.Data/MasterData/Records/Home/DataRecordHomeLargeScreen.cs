namespace Lorvane.Data;

/// <summary>A picture that the big screen behind the home cycles through.</summary>
[MasterTable("home_large_screen")]
[RowKey(nameof(image_id))]
public sealed partial class DataRecordHomeLargeScreen
{
    /// <summary>The picture's number, which fills its file name.</summary>
    [IdType("ImageId")] public uint image_id { get; init; }
}
