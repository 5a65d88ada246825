namespace Lorvane.Data;

/// <summary>An arrangement of pilots at home.</summary>
[MasterTable("home_main_chara_position")]
[RowKey(nameof(id))]
public sealed partial class DataRecordHomeMainCharaPosition
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType("CharaResId")] public uint main_chara_0_res_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int main_chara_0_anim_no { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType("CharaResId")] public uint main_chara_1_res_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int main_chara_1_anim_no { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType("CharaResId")] public uint main_chara_2_res_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int main_chara_2_anim_no { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType("CharaResId")] public uint sub_chara_res_id { get; init; }

    public List<uint> getMainCharaResIdList() => [main_chara_0_res_id, main_chara_1_res_id, main_chara_2_res_id];
}
