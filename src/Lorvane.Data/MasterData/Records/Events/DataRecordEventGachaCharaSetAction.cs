namespace Lorvane.Data;

/// <summary>A reaction of the pilot beside the box.</summary>
[MasterTable("event_gacha_chara_set_action")]
[RowKey(nameof(id))]
public sealed partial class DataRecordEventGachaCharaSetAction
{
    /// <summary>The row's number; a pilot set takes all the rows of its pilot.</summary>
    public uint id { get; init; }

    /// <summary>The pilot who reacts.</summary>
    [RefersTo<DataRecordCharacter>] public uint character_id { get; init; }

    /// <summary>When: Tap (the player taps the pilot), ScreenIn (the screen opens) or GetRareItem (a rare prize comes out).</summary>
    [Coded<eBoxGachaPlaceType>] public int place_type { get; init; }

    /// <summary>The pilot's clip, by number; a row of -1 is left out.</summary>
    public int anim_no { get; init; }

    /// <summary>The pilot's voice line, by number.</summary>
    public int voice_no { get; init; }

    public uint getCharacter() => character_id;
    public eBoxGachaPlaceType getPlaceType() => (eBoxGachaPlaceType)place_type;

    public enum eBoxGachaPlaceType { Invalid, Tap, ScreenIn, GetRareItem }
}
