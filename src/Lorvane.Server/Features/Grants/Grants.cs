namespace Lorvane.Server;

/// <summary>
/// Gives a player objects of any kind and notes what changed, for the reply's changed-object record. One grant is all or
/// nothing: a kind the player cannot hold more of is refused before anything is written.
/// </summary>
internal sealed class Grants(ApiCall call, long userId)
{
    public const int TypeCharacter = (int)Constant.ObjectType.ObjectTypeCharacter;
    public const int TypeStrikeShip = (int)Constant.ObjectType.ObjectTypeStrikeShip;
    public const int TypeCube = (int)Constant.ObjectType.ObjectTypeCube;
    public const int TypeItem = (int)Constant.ObjectType.ObjectTypeItem;
    public const int TypeOrb = (int)Constant.ObjectType.ObjectTypeOrb;
    public const int TypeStamp = 8;
    public const int TypeStill = 9;

    /// <summary>What the present box says of something kept there because the player could hold no more of it.</summary>
    public const string KeptMessage = "Kept for you: you held as many as you may.";

    private readonly HashSet<long> _items = [];
    private readonly HashSet<long> _characters = [];
    private readonly HashSet<long> _ships = [];
    private readonly List<long> _cubes = [];
    private readonly List<long> _stamps = [];
    private readonly List<long> _stills = [];
    private bool _isOrbChanged;

    public enum Outcome
    {
        Given,
        OverLimit,
        UnknownKind,
    }

    public static int TypeOf(long objectId) => (int)((ulong)objectId >> 56);

    public Outcome Give(long objectId, long num)
    {
        if (num <= 0)
            return Outcome.UnknownKind;

        switch (TypeOf(objectId))
        {
            case TypeItem:
                if (isBeyondHolding(objectId, num))
                    return Outcome.OverLimit;
                call.Db.Execute(
                    """
                    INSERT INTO items (user_id, object_id, free_num) VALUES ($user, $id, $num)
                    ON CONFLICT (user_id, object_id) DO UPDATE SET free_num = items.free_num + excluded.free_num
                    """,
                    ("$user", userId), ("$id", objectId), ("$num", num));
                _items.Add(objectId);
                return Outcome.Given;
            case TypeOrb:
                call.Db.Execute("UPDATE users SET orb_free = orb_free + $num WHERE user_id = $user", ("$num", num), ("$user", userId));
                _isOrbChanged = true;
                return Outcome.Given;
            case TypeCharacter or TypeStrikeShip when DuplicateUnits.IsOwned(call.Db, userId, objectId):
                return DuplicateUnits.PiecesOf(call.Rules.Master, objectId) is ({ } piece, > 0) pieces ? Give(piece, pieces.Num * num) : Outcome.Given;
            case TypeCharacter:
                call.Db.Execute(
                    "INSERT INTO characters (user_id, object_id, level, exp, rarity) VALUES ($user, $id, 1, 0, $rarity) ON CONFLICT DO NOTHING",
                    ("$user", userId), ("$id", objectId), ("$rarity", UnitRarity.Of(objectId)));
                _characters.Add(objectId);
                return Outcome.Given;
            case TypeStrikeShip:
                call.Db.Execute(
                    "INSERT INTO ships (user_id, object_id, rarity) VALUES ($user, $id, $rarity) ON CONFLICT DO NOTHING",
                    ("$user", userId), ("$id", objectId), ("$rarity", UnitRarity.Of(objectId)));
                _ships.Add(objectId);
                return Outcome.Given;
            case TypeCube:
                return giveCubes(objectId, num);
            case TypeStamp or TypeStill:
                var table = TypeOf(objectId) == TypeStamp ? "stamps" : "stills";
                if (call.Db.Execute($"INSERT INTO {table} (user_id, object_id) VALUES ($user, $id) ON CONFLICT DO NOTHING", ("$user", userId), ("$id", objectId)) > 0)
                    (TypeOf(objectId) == TypeStamp ? _stamps : _stills).Add(objectId);
                return Outcome.Given;
            default:
                return Outcome.UnknownKind;
        }
    }

    /// <summary>
    /// What a grant of <paramref name="num"/> of <paramref name="objectId"/> pays, asked before it is given: a unit already owned
    /// comes as its pieces, as a drawn duplicate does, and the reward lists say so.
    /// </summary>
    public ResReward PaidFor(long objectId, long num)
    {
        if (TypeOf(objectId) is TypeCharacter or TypeStrikeShip && DuplicateUnits.IsOwned(call.Db, userId, objectId)
            && DuplicateUnits.PiecesOf(call.Rules.Master, objectId) is ({ } piece, > 0) pieces)
            return new ResReward { ObjectId = piece, Num = (uint)Math.Min(pieces.Num * num, uint.MaxValue) };
        return new ResReward { ObjectId = objectId, Num = (uint)Math.Clamp(num, 0, uint.MaxValue) };
    }

    /// <summary>
    /// Gives what was earned and cannot be turned down (a play's rewards, a mission's): whatever the player may not hold more of
    /// now waits in the present box with <paramref name="message"/>. Gives what the reward lists show it paid.
    /// </summary>
    public ResReward GiveOrKeep(long objectId, long num, string message)
    {
        var paid = PaidFor(objectId, num);
        if (Give(objectId, num) == Outcome.OverLimit)
            PresentOperations.Send(call.Db, userId, objectId, num, message, call.Now);
        return paid;
    }

    /// <summary>What changed, read back after every grant, so the totals are those now stored.</summary>
    public ResChangedObjectInfo Changes() => new()
    {
        CharacterList = [.. _characters.SelectMany(id => PlayerStore.Characters(call, userId, id))],
        StrikeshipList = [.. _ships.SelectMany(id => PlayerStore.Ships(call.Db, userId, id))],
        TalunCubeList = _cubes.Count == 0 ? [] : PlayerStore.Cubes(call.Db, userId, _cubes),
        ItemList = PlayerStore.Items(call.Db, userId, _items),
        Orb = _isOrbChanged ? PlayerStore.Orb(call.Db, userId) : null,
        StampList = [.. _stamps],
        StillList = [.. _stills],
    };

    public void NoteItem(long objectId) => _items.Add(objectId);

    public void NoteOrb() => _isOrbChanged = true;

    /// <summary>The item table's most that a player may hold; an item without a row, or with no most, has no bound.</summary>
    private bool isBeyondHolding(long objectId, long num)
    {
        if (!call.Rules.Master.DataRecordItemTable.TryFindByitem_id(objectId, out var item) || item.limit_num == 0)
            return false;
        var held = call.Db.Scalar<long>("SELECT COALESCE(SUM(free_num + paid_num), 0) FROM items WHERE user_id = $user AND object_id = $id", ("$user", userId), ("$id", objectId));
        return held + num > item.limit_num;
    }

    private Outcome giveCubes(long objectId, long num)
    {
        var owned = call.Db.Scalar<long>("SELECT COUNT(*) FROM cubes WHERE user_id = $user", ("$user", userId));
        if (owned + num > call.Rules.Common["CUBE_MAX_OWNED_LIMIT"])
            return Outcome.OverLimit;

        for (var i = 0; i < num; i++)
        {
            var uid = call.Db.Scalar<long>("INSERT INTO cubes (user_id, object_id) VALUES ($user, $id) RETURNING uid", ("$user", userId), ("$id", objectId));
            CubeSubAbilities.Roll(call, uid, objectId);
            _cubes.Add(uid);
            Collection.Note(call.Db, userId, objectId);
        }

        return Outcome.Given;
    }
}
