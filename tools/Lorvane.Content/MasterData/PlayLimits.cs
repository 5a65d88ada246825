using Lorvane.Game.Battle;
using UpdateType = Lorvane.Data.DataRecordMissionCondition.eUpdateType;

namespace Lorvane.Content;

/// <summary>
/// The most that a column of play-limited range takes, as the game's own tables and rules set it: the enemies' level table,
/// the largest stamina tank, what a player may hold, and what a mission's count can reach. Each comes with the words that say why.
/// </summary>
internal sealed class PlayLimits(ContentBuild build)
{
    private readonly MainMasterRows _rows = build.Service<MainMasterRows>();
    private readonly Lazy<HoldingLimits> _holding = new(() => new(build.Service<MainMasterRows>(), build.Service<ServerRuleSources>().Map("common_params.yaml")));

    /// <summary>The most, and why, for <paramref name="row"/>; null where the tables that set it are not there, or the limit does not apply.</summary>
    public (double Most, string Why)? Of(WithinAttribute within, IMasterRecord row) => within.Limit switch
    {
        PlayLimit.EnemyLevel => (InGameEnemy.TOP_LEVEL, $"the enemies' level table ends at {InGameEnemy.TOP_LEVEL}"),
        PlayLimit.StaminaTank => largestTank(),
        PlayLimit.Coins => held(ObjectIDValue.GoldId.ID, "a wallet holds"),
        PlayLimit.Held => column(row, within.Of) is var id and not 0 ? held(id, "a player holds") : null,
        PlayLimit.Reachable => reachable((UpdateType)column(row, within.Of)),
        PlayLimit.PlayerExp => _rows.Rows<DataRecordLevelUser>().Select(entry => (long)entry.Row.total_exp).DefaultIfEmpty().Max() is var top and > 0
            ? (top, $"the player level table ends at a total of {top} experience")
            : null,
        PlayLimit.SkillPoints => CommonParameter("SKILL_POINT_PLUS_OBJECT_ID") is { } points ? held((long)points.AsInteger(), "a pilot holds") : null,
        _ => null,
    };

    /// <summary>A common parameter of the server's rules as written, of whatever type; null where the rules or the name are not there.</summary>
    public Source? CommonParameter(string name) =>
        build.Service<ServerRuleSources>().Map("common_params.yaml") is { } common
            ? common.Entries.Select(group => group.Value).OfType<SourceMap>().Select(group => group[name]).FirstOrDefault(found => found != null)
            : null;

    private (double, string)? largestTank() =>
        _rows.Rows<DataRecordLevelUser>().Select(entry => entry.Row.max_stamina).DefaultIfEmpty().Max() is var tank and > 0
            ? (tank, $"the largest stamina tank, of level_user's max_stamina, holds {tank}")
            : null;

    private (double, string) held(long id, string who)
    {
        var (most, why) = _holding.Value.Of(id);
        return (most, $"{who} at most {most} of 0x{id:X16} ({why})");
    }

    /// <summary>What the server counts for a goal of each kind, where a table bounds it.</summary>
    private (double, string)? reachable(UpdateType kind) => kind switch
    {
        UpdateType.Login => (1, "a login goal counts each login once"),
        UpdateType.Users => count(_rows.Rows<DataRecordLevelUser>().Select(entry => (long)entry.Row.level).DefaultIfEmpty().Max(), "the player level table ends at"),
        UpdateType.Characters => count(_rows.Rows<DataRecordCharacter>().Count(), "the pilots that a player can own number"),
        UpdateType.StrikeShip => count(_rows.Rows<DataRecordStrikeship>().Count(), "the ships that a player can own number"),
        UpdateType.TalunCube => build.Service<ServerRuleSources>().Map("common_params.yaml")?["int"]?.AsMap()["CUBE_MAX_OWNED_LIMIT"] is { } most
            ? count((long)most.AsInteger(), "a player holds at most this many cubes, CUBE_MAX_OWNED_LIMIT:")
            : null,
        _ => null,
    };

    private static (double, string)? count(long most, string what) => most > 0 ? (most, $"{what} {most}") : null;

    private static long column(IMasterRecord row, string? name) =>
        Convert.ToInt64(row.GetType().GetProperty(name ?? throw new InvalidOperationException("A limit of another column names none."))!.GetValue(row), System.Globalization.CultureInfo.InvariantCulture);
}
