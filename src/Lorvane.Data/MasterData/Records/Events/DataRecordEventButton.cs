namespace Lorvane.Data;

/// <summary>The picture on one of the world selection's event buttons for a time. The highest priority is shown.</summary>
[MasterTable("event_button")]
[RowKey(nameof(id))]
[RowIndex(nameof(button_type), Unique = false)]
public sealed partial class DataRecordEventButton
{
    [IdType] public uint id { get; init; }
    [Coded<eButtonType>] public uint button_type { get; init; }
    public uint image_id { get; init; }
    public uint start_at { get; init; }
    public uint end_at { get; init; } = MasterValue.NoEnd;
    public uint priority { get; init; }

    public eButtonType getButtonTypeType() => (eButtonType)button_type;

    public enum eButtonType : uint { Event, Challenge, Gacha, __Count__, __Invalid__ = 0xFFFF }
}
