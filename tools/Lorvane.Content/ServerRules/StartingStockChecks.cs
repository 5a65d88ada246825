using Lorvane.Game.Network;
using Kind = Lorvane.Data.ObjectIDValue.eType;

namespace Lorvane.Content;

/// <summary>
/// What a sign-up writes as it gives a new player its stock: one row for each pilot, ship, stamp and story picture, keyed by the
/// thing itself, and a first deck of the seats that the game knows, each a pilot and then a ship. A stamp listed twice fails every
/// sign-up on its own key, and a fifth seat or a seat of a ship before its pilot leaves the new player with no deck to fly.
/// </summary>
internal sealed class StartingStockChecks : IContentCompiler
{
    /// <summary>The lists of which a sign-up writes one row for each thing, keyed by it. Cubes are not: each entry is one more cube.</summary>
    private static readonly string[] KeyedLists = ["characters", "ships", "stamps", "stills"];

    /// <summary>A seat holds its pilot, then its ship, as the sign-up writes it.</summary>
    private static readonly (Kind Kind, string Name)[] Seat = [(Kind.Chara, "pilot"), (Kind.StrikeShip, "ship")];

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        if (build.Service<ServerRuleSources>().Map("new_player.yaml") is not { } stock)
            return;
        foreach (var list in KeyedLists)
            build.Guard(() => Unique(build, list, stock[list]));
        build.Guard(() => Seats(build, stock));
    }

    private static void Unique(ContentBuild build, string list, Source? items)
    {
        var first = new Dictionary<Int128, Source>();
        foreach (var item in items?.AsList() ?? [])
        {
            if (!first.TryAdd(item.AsInteger(), item))
                build.Guard(() => throw item.Error($"{item.AsText()} is listed twice in {list}, first at line {first[item.AsInteger()].Position.Line}: a new player owns it once, and the second makes every sign-up fail."));
        }
    }

    private static void Seats(ContentBuild build, SourceMap stock)
    {
        if (stock["party"] is not SourceMap party)
            return;
        var seats = Enum.GetValues<ePosition>();
        foreach (var (key, member) in party.Entries)
        {
            var place = new SourceText(member.Position, key);
            if (!uint.TryParse(key, out var number) || !seats.Any(seat => (uint)seat == number))
            {
                build.Guard(() => throw place.Error($"The first deck has no seat {key}: its seats are {string.Join(", ", seats.Select(seat => $"{(int)seat} ({seat.ToString().ToLowerInvariant()})"))}."));
                continue;
            }

            var units = member.AsList();
            if (units.Count != Seat.Length)
            {
                build.Guard(() => throw member.Error($"Seat {key} of the first deck holds {units.Count} units; a seat is a pilot and then a ship, [pilot, ship]."));
                continue;
            }

            if (KindOf(units[0]) == Seat[1].Kind && KindOf(units[1]) == Seat[0].Kind)
            {
                build.Guard(() => throw member.Error($"Seat {key} of the first deck has its ship before its pilot: a seat is [pilot, ship], in that order, or it shows empty."));
                continue;
            }

            for (var index = 0; index < Seat.Length; index++)
            {
                var unit = units[index];
                var (kind, name) = Seat[index];
                if (unit.AsInteger() != 0 && KindOf(unit) != kind)
                    build.Guard(() => throw unit.Error($"Seat {key} of the first deck has {unit.AsText()} where its {name} sits: a seat is [pilot, ship], in that order, or the seat shows empty."));
            }
        }
    }

    private static Kind KindOf(Source unit) => new ObjectIDValue((long)unit.AsInteger()).Type;
}
