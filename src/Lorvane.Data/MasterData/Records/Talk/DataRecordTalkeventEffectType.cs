namespace Lorvane.Data;

/// <summary>A particle effect that story scripts can name.</summary>
[MasterTable("talkevent_effect_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventEffectType
{
    /// <summary>The row's number, from the cast file.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The name that scripts give it.</summary>
    public string label { get; init; } = "";

    /// <summary>The art label from which its picture's path is built.</summary>
    public string resource_label { get; init; } = "";
}
