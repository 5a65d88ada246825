namespace Lorvane.Data;

/// <summary>The picture on one of the world selection's event buttons for a time. The highest priority is shown.</summary>
[MasterTable("event_button")]
[RowKey(nameof(id))]
[RowIndex(nameof(button_type), Unique = false)]
public sealed partial class DataRecordEventButton
{
    /// <summary>The row's number.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Which button it dresses: Event, Challenge or Gacha.</summary>
    [Coded<eButtonType>] public uint button_type { get; init; }

    /// <summary>The button's picture, by number among its type's.</summary>
    public uint image_id { get; init; }

    /// <summary>When it starts to show, in unix seconds.</summary>
    public uint start_at { get; init; }

    /// <summary>When it stops showing, in unix seconds; left out, it never does.</summary>
    public uint end_at { get; init; } = MasterValue.NoEnd;

    /// <summary>Among the rows of one button in term, the highest shows.</summary>
    public uint priority { get; init; }

    public eButtonType getButtonTypeType() => (eButtonType)button_type;

    public enum eButtonType : uint { Event, Challenge, Gacha, __Count__, __Invalid__ = 0xFFFF }
}
