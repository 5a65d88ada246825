namespace Lorvane.Content;

/// <summary>
/// Every object id that the main master holds a row for, by kind: what a reward, a price, a pool or a starting stock may name.
/// An id of a kind with no row of its own (orbs) is known by its fixed value.
/// </summary>
internal sealed class ObjectIds(ContentBuild build)
{
    private readonly Lazy<HashSet<long>> _known = new(() => gather(build.Service<MainMasterRows>()));

    /// <summary>The kinds that a pool draws from.</summary>
    public static readonly ObjectIDValue.eType[] Units = [ObjectIDValue.eType.Chara, ObjectIDValue.eType.StrikeShip, ObjectIDValue.eType.TalunCube];

    public bool IsNone(long id) => id is 0 or -1;

    /// <summary>What a player holds one of at most: a second pilot or ship comes as its pieces, a second stamp or picture as nothing.</summary>
    public static bool IsHeldOnce(long id) => new ObjectIDValue(id).Type is ObjectIDValue.eType.Chara or ObjectIDValue.eType.StrikeShip
        or ObjectIDValue.eType.Stamp or ObjectIDValue.eType.StillPicture;

    public bool Exists(long id) => _known.Value.Contains(id) || isSkillPoints(id);

    /// <summary>Why <paramref name="id"/> cannot be named where one of <paramref name="kinds"/> is wanted, or null when it can.</summary>
    public string? Refuse(long id, params ObjectIDValue.eType[] kinds)
    {
        var value = new ObjectIDValue(id);
        if (!Enum.IsDefined(value.Type))
            return $"0x{id:X16} is no object id: its top byte, {(int)value.Type:X2}, is no kind of thing that a player owns ({KindList})";
        if (kinds.Length > 0 && !kinds.Contains(value.Type))
            return $"0x{id:X16} is {KindName(value.Type)}, where {string.Join(" or ", kinds.Select(KindName))} is wanted";
        return Exists(id) ? null : $"0x{id:X16} names no {KindName(value.Type)} of the master data ({TableOf(value.Type)})";
    }

    /// <summary>
    /// The error of a refused id, which, where the id names no row, is counted at every other place that names it: a file of rows
    /// deleted is one slip, told once for each id that it held rather than at every reward, price and pool that names one.
    /// </summary>
    public ContentException Counted(ContentException error, long id) => Exists(id) ? error : error.About($"object 0x{id:X16}");

    /// <summary>Each kind's top byte and name, as an error lists them.</summary>
    private static string KindList => string.Join(", ", Enum.GetValues<ObjectIDValue.eType>().Select(kind => $"{(int)kind:X2} {KindName(kind)}"));

    public static string KindName(ObjectIDValue.eType kind) => kind switch
    {
        ObjectIDValue.eType.Chara => "pilot",
        ObjectIDValue.eType.StrikeShip => "ship",
        ObjectIDValue.eType.TalunCube => "cube",
        ObjectIDValue.eType.StockItem => "item",
        ObjectIDValue.eType.Orb => "orb currency",
        ObjectIDValue.eType.Stamp => "stamp",
        ObjectIDValue.eType.StillPicture => "story picture",
        _ => $"object of kind {(int)kind} (no such kind)",
    };

    private static string TableOf(ObjectIDValue.eType kind) => kind switch
    {
        ObjectIDValue.eType.Chara => "character.object_id",
        ObjectIDValue.eType.StrikeShip => "strikeship.object_id",
        ObjectIDValue.eType.TalunCube => "talun_cube.object_id",
        ObjectIDValue.eType.StockItem => "item.item_id",
        ObjectIDValue.eType.Orb => "0x0501..., 0x0502... or 0x0503...",
        ObjectIDValue.eType.Stamp => "stamp.object_id",
        ObjectIDValue.eType.StillPicture => "still.object_id",
        _ => "none",
    };

    /// <summary>A pilot's own skill points: the skill point item with the pilot's id in its low half.</summary>
    private bool isSkillPoints(long id)
    {
        var value = new ObjectIDValue(id);
        return value.isItemSkillPoint() && _known.Value.Contains(ObjectIDValue.SKILL_POINT_OBJ_ID_MASK)
            && _known.Value.Any(known => new ObjectIDValue(known).CharaId == value.SkillPointCharaId && new ObjectIDValue(known).isChara());
    }

    private static HashSet<long> gather(MainMasterRows rows) =>
    [
        ObjectIDValue.OrbID.ID, ObjectIDValue.FreeOrbID.ID, ObjectIDValue.PaidOrbID.ID,
        .. rows.Rows<DataRecordCharacter>().Select(entry => entry.Row.object_id),
        .. rows.Rows<DataRecordStrikeship>().Select(entry => entry.Row.object_id),
        .. rows.Rows<DataRecordTalunCube>().Select(entry => entry.Row.object_id),
        .. rows.Rows<DataRecordItem>().Select(entry => entry.Row.item_id),
        .. rows.Rows<DataRecordStamp>().Select(entry => entry.Row.object_id),
        .. rows.Rows<DataRecordStillPicture>().Select(entry => entry.Row.object_id),
    ];
}
