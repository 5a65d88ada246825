using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

// The squad's own, watched whole: the base's disc with every ship docked round it and the player's ship, by their rims as they
// show on the screen, not their middles. A base half off the screen's foot, or under a skill button, had its middle clear.
internal sealed partial class HudCover
{
    /// <summary>
    /// The part of the screen in which what the player steers (the base while docked, else the ship) keeps its middle: all but the
    /// screen's outer sixth across and its outer tenth up and down. The camera leads it the way it flies, so it stands back from
    /// the middle with the field ahead of it filling the rest, but it may not slide the squad out to an edge.
    /// </summary>
    private static readonly Rect SteeredMiddle = new(0.15f, 0.1f, 0.7f, 0.8f);

    /// <summary>
    /// Fails when the disc of what the player steers stays off the screen's middle, or reaches under the HUD or off the screen,
    /// for longer than the patience. A base the player has left is the way-arrow's to show.
    /// </summary>
    private void watchSquad(InGamePlayer player, InGameStrikeShip ship, Camera camera, float patience)
    {
        var steered = SquadDisc.steered(player, ship);
        watchGone("what the player steers", middleOff(steered, camera), patience);
        var strikeBase = player.StrikeBase;
        watchGone("the base", strikeBase != null && ship.isDocking() ? discBlocked(SquadDisc.ofBase(strikeBase), camera) : null, patience);
        watchGone("the player's ship", ship.isDocking() ? null : discBlocked(SquadDisc.ofShip(ship), camera), patience);
    }

    /// <summary>Where a disc's middle stands off the screen's middle, or null while it stands in it.</summary>
    private static string? middleOff(SquadDisc disc, Camera camera)
    {
        var seen = camera.WorldToViewport(disc.Middle);
        return seen.Z > 0f && SteeredMiddle.Contains(new Vector2(seen.X, seen.Y))
            ? null
            : $"with its middle at ({seen.X:0.00}, {seen.Y:0.00}) of the screen, out of its middle {SteeredMiddle}";
    }

    private const string UnderUnfaded = "under the HUD's ";

    /// <summary>What keeps some of a disc from being seen: the screen's edge or a block of the HUD over its rim or middle; null if nothing.</summary>
    private string? discBlocked(SquadDisc disc, Camera camera)
    {
        for (var i = -1; i < SquadDisc.RIM_POINTS; i++)
        {
            var seen = camera.WorldToViewport(i < 0 ? disc.Middle : disc.rim(i));
            if (!isOnScreen(seen))
                return $"reaching off the screen at ({seen.X:0.00}, {seen.Y:0.00})";
            if (widgetOver(seen) is { } block)
                return $"{UnderUnfaded}{block} at ({seen.X:0.00}, {seen.Y:0.00}), which did not fade over it,";
        }

        return null;
    }

    /// <summary>Fails when something of the squad has been out of sight, as <paramref name="where"/> says, for longer than the patience.</summary>
    private void watchGone(string what, string? where, float patience)
    {
        // A block over the squad has only its fade to let it show through.
        var underHud = where?.StartsWith(UnderUnfaded, StringComparison.Ordinal) == true;
        if (isUnderUnfadedTooLong(what, underHud, patience))
        {
            game.Shot("hud-cover-squad");
            game.Fail($"{what} stood {where} for over {Math.Min(patience, UnfadedHud.Patience)} s.");
        }

        if (where == null || underHud)
        {
            _coveredSince.Remove(what);
            return;
        }

        if (!_coveredSince.TryGetValue(what, out var since))
            _coveredSince[what] = since = Now;
        if (Now - since >= patience)
        {
            game.Shot("hud-cover-squad");
            game.Fail(patience > 0f ? $"{what} stayed {where} for over {patience} s." : $"{what} stands {where}.");
        }
    }
}
