using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Playtest;

/// <summary>
/// Players whose orbs pay for one draw ask for two at once, one through each server process: the database lets one pay and turns
/// the other down for want of orbs, whichever process each lands on and however the two meet.
/// </summary>
internal static class FleetDoubleSpend
{
    private const int Players = 8;

    /// <summary>Fails the game unless every player paid once; says what was paid.</summary>
    public static void Check(PlaytestGame game, string first, string second)
    {
        var faults = Task.Run(() => Run(first, second)).GetAwaiter().GetResult();
        if (faults.Count > 0)
            game.Fail("Two draws at once through two servers did not pay once:\n" + string.Join("\n", faults));
        Console.WriteLine($"{Players} players each asked for two draws at once, one through each server: each paid for one.");
    }

    private static async Task<List<string>> Run(string first, string second)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var codec = ApiParamCodec.FromSettings(DeploymentSettings.Current);
        BenchApiClient[] doors = [new(http, first, codec), new(http, second, codec)];
        // The players sign up one at a time, as this is about spending, not a crowd at the door; then all spend at once.
        var joined = new List<APIResponseData?>();
        for (var player = 0; player < Players; player++)
            joined.Add((await doors[0].Post("registration", codec.encryptAPIGameParam(new ReqRegistration
            {
                Name = $"Spender {player}",
                DeviceInfo = "fleet scenario",
                InstallationId = Guid.NewGuid().ToString(),
            }), session: null)).Reply);

        var faults = await Task.WhenAll(joined.Select((reply, player) => SpendTwice(doors, codec, player, reply)));
        return [.. faults.OfType<string>()];
    }

    /// <summary>Null when the player paid for one draw of the two and holds what is left; else what went wrong.</summary>
    private static async Task<string?> SpendTwice(BenchApiClient[] doors, ApiParamCodec codec, int player, APIResponseData? joined)
    {
        if (joined is not { isAppResultSuccess: true, session: { } session })
            return $"Spender {player} could not register: {(joined == null ? "no reply" : ServerCodes.Name(joined.code))}";
        var start = codec.decryptAPIGameParam<ResRegistration>(joined.param);
        var orbs = Orbs(start.Orb);

        var (listed, _) = await doors[1].Post("gacha/get", codec.encryptAPIGameParam(new EmptyParam()), session);
        if (listed is not { isAppResultSuccess: true })
            return $"Spender {player} could not list the draws: {(listed == null ? "no reply" : ServerCodes.Name(listed.code))}";
        if (DrawForOnce(codec.decryptAPIGameParam<ResGachaGet>(listed.param), orbs) is not { } draw)
            return $"No draw costs more than half of a new player's {orbs} orbs and no more than all of them.";

        // Dated a second apart, so that they are two requests and not one sent twice, which the replay record would answer once.
        var play = codec.encryptAPIGameParam(new ReqGachaPlay { GachaId = draw.GachaId, GachaCostUId = draw.Cost.GachaCostUId });
        var replies = await Task.WhenAll(doors.Select((door, i) => door.Post("gacha/play", play, session, secondsBack: i)));
        var paid = replies.Count(reply => reply.Reply is { isAppResultSuccess: true });
        var refused = replies.Count(reply => reply.Reply is { code: (int)eServerErrorCode.ORB_LACK });

        var (again, _) = await doors[1].Post("login", codec.encryptAPIGameParam(new ReqLogin { Udid = start.User!.Udid }), session);
        if (again is not { isAppResultSuccess: true })
            return $"Spender {player} could not log in again: {(again == null ? "no reply" : ServerCodes.Name(again.code))}";
        var left = Orbs(codec.decryptAPIGameParam<ResLogin>(again.param).Orb);
        return (paid, refused, left) == (1, 1, orbs - draw.Cost.CostNum)
            ? null
            : $"Spender {player}: {paid} paid, {refused} refused for want of orbs, {left} of {orbs} orbs left after draws of {draw.Cost.CostNum}.";
    }

    private static long Orbs(ResOrb? orb) => (orb?.FreeNum ?? 0) + (orb?.PaidNum ?? 0);

    /// <summary>A draw paid in orbs that the player can pay for once and not twice.</summary>
    private static (uint GachaId, ResGachaCost Cost)? DrawForOnce(ResGachaGet listed, long orbs) =>
        (listed.GachaGroups ?? []).SelectMany(group => group.Gachas ?? [])
            .SelectMany(gacha => (gacha.GachaCosts ?? []).Select(cost => (gacha.GachaId, Cost: cost)))
            .Where(each => each.Cost.IsActive && new ObjectIDValue(each.Cost.CostObjectId).isOrb() && each.Cost.CostNum <= orbs && 2 * each.Cost.CostNum > orbs)
            .Select(each => ((uint, ResGachaCost)?)each)
            .FirstOrDefault();
}
