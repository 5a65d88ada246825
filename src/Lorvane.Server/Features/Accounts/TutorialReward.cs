using System.IO.Hashing;
using System.Text;

namespace Lorvane.Server;

/// <summary>
/// The first flight is flown before the account exists, so its result is worked out on the device alone. What that result promised
/// the new pilot, the experience that may already have shown a rank up, is booked here, when the account is made.
/// </summary>
internal static class TutorialReward
{
    public const string ExpParam = "RESULT_EXP";

    /// <summary>The experience, and a full tank for the rank it reached: a new pilot starts out full.</summary>
    public static void Give(ApiCall call, long userId)
    {
        PlayerLevels.AddExp(call, userId, param(call, ExpParam));
        var level = call.Db.Scalar<long>("SELECT level FROM users WHERE user_id = $user", ("$user", userId));
        call.Db.Execute(
            "UPDATE users SET stamina = CASE WHEN stamina < $full THEN $full ELSE stamina END WHERE user_id = $user",
            ("$full", Stamina.Max(call.Rules, (int)level)), ("$user", userId));
    }

    // The tutorial's numbers are filed under the CRC-32 of their names, as the device reads them.
    private static long param(ApiCall call, string name) =>
        call.Rules.Master.DataRecordTutorialParamTable.TryFindByid(Crc32.HashToUInt32(Encoding.UTF8.GetBytes(name)), out var row) ? row.value : 0;
}
