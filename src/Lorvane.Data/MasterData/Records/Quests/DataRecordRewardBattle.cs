namespace Lorvane.Data;

/// <summary>One weighted outcome of a reward found in battle.</summary>
[MasterTable("reward_battle")]
[RowKey(nameof(id))]
[RowIndex(nameof(reward_id), Unique = false)]
public sealed partial class DataRecordRewardBattle : DataRecordRewardBase;
