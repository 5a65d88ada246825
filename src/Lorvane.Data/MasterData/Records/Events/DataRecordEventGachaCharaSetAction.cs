namespace Lorvane.Data;

/// <summary>A reaction of the pilot beside the box.</summary>
[MasterTable("event_gacha_chara_set_action")]
[RowKey(nameof(id))]
public sealed partial class DataRecordEventGachaCharaSetAction
{
    public uint id { get; init; }
    public uint character_id { get; init; }
    [Coded<eBoxGachaPlaceType>] public int place_type { get; init; }
    public int anim_no { get; init; }
    public int voice_no { get; init; }

    public uint getCharacter() => character_id;
    public eBoxGachaPlaceType getPlaceType() => (eBoxGachaPlaceType)place_type;

    public enum eBoxGachaPlaceType { Invalid, Tap, ScreenIn, GetRareItem }
}
