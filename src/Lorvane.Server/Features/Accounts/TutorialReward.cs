using System.IO.Hashing;
using System.Text;

namespace Lorvane.Server;

/// <summary>
/// The first flight is flown before the account exists, so its result is worked out on the device alone. What that result promised
/// the new pilot, the experience that may already have shown a rank up and the rewards it listed, is booked here, when the account
/// is made.
/// </summary>
internal static class TutorialReward
{
    public const string ExpParam = "RESULT_EXP";
    public const string ClearItemParam = "RESULT_CLEAR_ITEM";
    public const string CubeItemParam = "RESULT_CUBE_ITEM";
    public const string CubeItemNumParam = "RESULT_CUBE_ITEM_NUM";

    /// <summary>The result lists one of the clear's reward.</summary>
    private const long ClearItemNum = 1;

    /// <summary>The experience, a full tank for the rank it reached (a new pilot starts out full), and the rewards the result listed.</summary>
    public static void Give(ApiCall call, long userId)
    {
        PlayerLevels.AddExp(call, userId, param(call, ExpParam));
        var level = call.Db.Scalar<long>("SELECT level FROM users WHERE user_id = $user", ("$user", userId));
        call.Db.Execute(
            "UPDATE users SET stamina = CASE WHEN stamina < $full THEN $full ELSE stamina END WHERE user_id = $user",
            ("$full", Stamina.Max(call.Rules, (int)level)), ("$user", userId));
        giveRewards(call, userId);
    }

    // The registration says nothing of the flight, but the lesson does not go on until the squad has taken its cube: a finished
    // first flight has earned the cube's reward beside the clear's.
    private static void giveRewards(ApiCall call, long userId)
    {
        var grants = new Grants(call, userId);
        if (param(call, ClearItemParam) is var clear and not 0)
            grants.GiveOrKeep(clear, ClearItemNum, Grants.KeptMessage);
        if (param(call, CubeItemParam) is var cube and not 0)
            grants.GiveOrKeep(cube, param(call, CubeItemNumParam), Grants.KeptMessage);
    }

    // The tutorial's numbers are filed under the CRC-32 of their names, as the device reads them.
    private static long param(ApiCall call, string name) =>
        call.Rules.Master.DataRecordTutorialParamTable.TryFindByid(Crc32.HashToUInt32(Encoding.UTF8.GetBytes(name)), out var row) ? row.value : 0;
}
