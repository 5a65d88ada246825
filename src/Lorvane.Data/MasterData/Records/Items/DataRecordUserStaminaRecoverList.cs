namespace Lorvane.Data;

/// <summary>An offer of the stamina recovery dialog.</summary>
[MasterTable("user_stamina_recover_list")]
[RowKey(nameof(id))]
public sealed partial class DataRecordUserStaminaRecoverList
{
    /// <summary>The row's number.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>What the stamina dialog offers: orbs or a recovery item, by object id.</summary>
    [ObjectRef(ObjectIDValue.eType.StockItem, ObjectIDValue.eType.Orb)] public long obj_id { get; init; }

    /// <summary>How many of it the dialog says that one recovery takes; the server takes one item a recovery, and the orb cost of its rules.</summary>
    public uint use_num { get; init; }

    /// <summary>Read by nothing: the dialog lists the rows in table order.</summary>
    public int sort { get; init; }
}
