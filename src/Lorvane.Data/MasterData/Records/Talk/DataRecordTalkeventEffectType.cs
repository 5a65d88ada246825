namespace Lorvane.Data;

/// <summary>A particle effect that story scripts can name.</summary>
[MasterTable("talkevent_effect_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventEffectType
{
    [IdType] public uint id { get; init; }
    public string label { get; init; } = "";
    public string resource_label { get; init; } = "";
}
