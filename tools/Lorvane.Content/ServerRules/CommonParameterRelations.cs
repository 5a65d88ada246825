using Lorvane.Game.Network;
using StatusValue = Lorvane.Game.Network.BaseCacheDataStockChara.IParameter.eValue;

namespace Lorvane.Content;

/// <summary>
/// What the common parameters must be together, beyond each one's range: a least never above its most (a link password of 20 to
/// 16 letters can never be set), a list as long as the code reads it, and a number that the quest rules give too the same in both.
/// </summary>
internal sealed class CommonParameterRelations : IContentCompiler
{
    private const string Least = "_MIN";
    private const string Most = "_MAX";

    /// <summary>The lists that the game reads by place, and how many places it reads.</summary>
    private static readonly (string Name, int Length, string What)[] Lists =
    [
        ("MAX_STATUS_VALUE", Enum.GetValues<StatusValue>().Length, $"one for each status that a unit's gauges show ({string.Join(", ", Enum.GetNames<StatusValue>())})"),
    ];

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rules = build.Service<ServerRuleSources>();
        if (rules.Map("common_params.yaml") is not { } common)
            return;
        build.Guard(() => LeastUnderMost(build, common["int"] as SourceMap));
        build.Guard(() => LeastUnderMost(build, common["float"] as SourceMap));
        build.Guard(() => ListLengths(build, common["int_array"] as SourceMap));
        build.Guard(() => ResetHour(common, rules.Map("quests.yaml")));
    }

    /// <summary>A pair named alike but for <c>_MIN</c> and <c>_MAX</c> (<c>DATA_LINK_PASSWORD_MIN_CHARA</c>) bounds one value.</summary>
    private static void LeastUnderMost(ContentBuild build, SourceMap? values)
    {
        foreach (var (name, least) in values?.Entries ?? [])
        {
            if (!name.Contains(Least, StringComparison.Ordinal) || values![ReplaceLast(name, Least, Most)] is not { } most)
                continue;
            if (double.Parse(least.AsText(), System.Globalization.CultureInfo.InvariantCulture) > double.Parse(most.AsText(), System.Globalization.CultureInfo.InvariantCulture))
                build.Guard(() => throw least.Error($"{name} is {least.AsText()}, above {ReplaceLast(name, Least, Most)} ({most.AsText()}, line {most.Position.Line}): nothing fits between them."));
        }
    }

    private static void ListLengths(ContentBuild build, SourceMap? lists)
    {
        foreach (var (name, length, what) in Lists)
        {
            if (lists?[name] is { } list && list.AsList().Count != length)
                build.Guard(() => throw list.Error($"{name} holds {list.AsList().Count} numbers; the game reads {length}, {what}."));
        }
    }

    /// <summary>The game counts its days from the common parameter and the server from the quest rules: they must meet.</summary>
    private static void ResetHour(SourceMap common, SourceMap? quests)
    {
        if (common["int"]?.AsMap()["DAILY_RESET_HOUR"] is not { } game || quests?["daily_reset_hour"] is not { } server)
            return;
        if (game.AsInteger() != server.AsInteger())
            throw server.Error($"The server starts the day at hour {server.AsText()}, but DAILY_RESET_HOUR in common_params.yaml (line {game.Position.Line}) tells the game {game.AsText()}: the day's counts would start again at another hour than the screens say. Give both one hour.");
    }

    private static string ReplaceLast(string text, string old, string by)
    {
        var at = text.LastIndexOf(old, StringComparison.Ordinal);
        return text[..at] + by + text[(at + old.Length)..];
    }
}
