namespace Lorvane.Server;

/// <summary>
/// When a gacha's period is over, the points a pilot still holds for it turn into general points, once: the next look at the
/// gacha list makes the change and reports it, so the screen can say what became of them.
/// </summary>
internal static class GachaPointConversion
{
    public static List<ResConvertGachaPoint> ConvertEnded(ApiCall call)
    {
        var converted = new List<ResConvertGachaPoint>();
        var grants = new Grants(call, call.User);
        foreach (var gacha in call.Rules.Gacha.Groups.Where(group => group.HasEnded(call.Now)).SelectMany(group => group.Gachas))
        {
            var points = GachaGroups.PointsOf(call, gacha.GachaId);
            if (points == 0)
                continue;

            GachaGroups.AddPoints(call, gacha.GachaId, -points);
            grants.GiveOrKeep(call.Rules.Gacha.GeneralPoint, (long)points * call.Rules.Gacha.PointConvertRate, Grants.KeptMessage);
            converted.Add(new ResConvertGachaPoint { GachaId = gacha.GachaId, BannerImageId = gacha.BannerImageId, ConvertNum = points });
        }

        return converted;
    }
}
