/*
 * Takes a cost from the calling player's orbs or stock items. Both methods read the balance, throw
 * a lack refusal if free and paid together fall short, then subtract each share in one update.
 */
namespace Lorvane.Server;

/// <summary>Taking orbs: free ones first. A balance that does not cover the cost is refused and nothing is taken.</summary>
internal static class Orbs
{
    public static void Spend(ApiCall call, long cost)
    {
        var orb = PlayerStore.Orb(call.Db, call.User);
        // A negative cost is refused too, since subtracting it would add orbs.
        if (cost < 0 || orb.FreeNum + orb.PaidNum < cost)
            throw new ApiRefusal(eServerErrorCode.ORB_LACK);

        // With 30 free and 50 paid, a cost of 40 takes 30 free and 10 paid.
        var fromFree = Math.Min(orb.FreeNum, cost);
        call.Db.Execute(
            "UPDATE users SET orb_free = orb_free - $free, orb_paid = orb_paid - $paid WHERE user_id = $user",
            ("$free", fromFree), ("$paid", cost - fromFree), ("$user", call.User));
    }
}

/// <summary>Taking stock items: free ones first.</summary>
internal static class Items
{
    public static void Spend(ApiCall call, long objectId, long count)
    {
        var item = PlayerStore.Items(call.Db, call.User, [objectId]).FirstOrDefault();
        // An item the player has no entry for is refused even at a count of 0.
        if (count < 0 || item == null || item.FreeNum + item.PaidNum < count)
            throw new ApiRefusal(eServerErrorCode.ITEM_LACK);

        var fromFree = Math.Min(item.FreeNum, count);
        call.Db.Execute(
            "UPDATE items SET free_num = free_num - $free, paid_num = paid_num - $paid WHERE user_id = $user AND object_id = $id",
            ("$free", fromFree), ("$paid", count - fromFree), ("$user", call.User), ("$id", objectId));
    }
}
