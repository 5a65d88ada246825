using Kind = Lorvane.Data.ObjectIDValue.eType;

namespace Lorvane.Content;

/// <summary>
/// A new pilot's welcome gifts can all be taken from the gift box. A stamp or a story picture is held once and, unlike a pilot or
/// a ship, turns into nothing else: a second gift of it, or a gift of one that the starting stock already gives, or of more than
/// one, is one that the box can never hand over, and it stands in the box for good.
/// </summary>
internal sealed class WelcomeGiftChecks : IContentCompiler
{
    /// <summary>The starting stock's lists of the things held once, by their kind.</summary>
    private static readonly Dictionary<Kind, string> Stocked = new() { [Kind.Stamp] = "stamps", [Kind.StillPicture] = "stills" };

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        if (build.Service<ServerRuleSources>().Map("new_player.yaml") is not { } stock || stock["welcome_presents"] is not SourceList gifts)
            return;
        var given = new Dictionary<Int128, Source>();
        foreach (var gift in gifts.Items.OfType<SourceMap>())
        {
            if (gift["object_id"] is not { } thing || !Stocked.TryGetValue(new ObjectIDValue((long)thing.AsInteger()).Type, out var list))
                continue;
            var id = thing.AsInteger();
            if (given.TryGetValue(id, out var first))
                build.Guard(() => throw thing.Error($"{thing.AsText()} is a welcome gift twice, first at line {first.Position.Line}: a player holds it once, so the second stays in the gift box for good, and the box cannot be emptied."));
            else if (stock[list]?.AsList().FirstOrDefault(item => item.AsInteger() == id) is { } stocked)
                build.Guard(() => throw thing.Error($"{thing.AsText()} is a welcome gift, but {list} at line {stocked.Position.Line} gives it already: a player holds it once, so the gift stays in the gift box for good."));
            else if (gift["num"] is { } num && num.AsInteger() != 1)
                build.Guard(() => throw num.Error($"The welcome gift of {thing.AsText()} gives {num.AsText()}, but a player holds one of it: give 1."));
            given.TryAdd(id, thing);
        }
    }
}
