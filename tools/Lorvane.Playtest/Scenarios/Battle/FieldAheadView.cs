using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;

namespace Lorvane.Playtest;

/// <summary>
/// Where the thing the pilot steers and the deck it flies toward show on the screen, against the HUD's panels as the game reads
/// them: the point ahead lies the guns' reach out past the rim, along the stick, where a foe in the way is met.
/// </summary>
internal static class FieldAheadView
{
    /// <summary>What one look saw, in pixels from the lower left: a fault to tell, if there is one.</summary>
    public readonly record struct Seen(string? Fault, Vector2 Ahead, Rect Base);

    /// <summary>The stick held less than this far points nowhere.</summary>
    private const float StillStick = 0.1f;

    /// <summary>Looks once; null outside a fight, or while the stick points nowhere.</summary>
    public static Seen? look(PlaytestGame game)
    {
        if (InGameManager.Instance?.ReplicatorManager?.SelfPlayer is not { ControlStrikeShip: { } ship, Input: { } input } player
            || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera
            || InGameManager.Instance.UIManager?.UIController is not { } hud)
            return null;
        var stick = input.getInputVec();
        if (stick.Length < StillStick)
            return null;
        var screen = new Rect(0f, 0f, Display.Width, Display.Height);
        var disc = SquadDisc.steered(player, ship);
        var way = new Vector3(stick.X, 0f, stick.Y).Normalized;
        var ahead = disc.Middle + (way * (disc.Radius + ship.getAutoAimRange()));
        var foe = DiscOnScreen.box(new SquadDisc(ahead, FoeRadius), camera, screen, FoeHeight) ?? default;
        var squad = DiscOnScreen.box(disc, camera, screen, SquadStand.DockedShipHeight) ?? default;
        return new Seen(baseCovered(hud.Blocks, disc, camera) ?? fault(hud.Blocks, HudBlocks.shareOf(foe, screen)), foe.Center, squad);
    }

    /// <summary>The blocks along the screen's top: the clock, the stage's aim, the counts and the boss's bar.</summary>
    private static readonly string[] TopBand = ["timer", "condition", "crush", "cubes", "boss"];

    /// <summary>How much of the screen's height above and below a foe the side columns count in, as a player's eye takes a row in.</summary>
    private const float RowBand = 0.02f;

    /// <summary>A foe met ahead, as much of the deck as a drone takes up with its gauge over it.</summary>
    private const float FoeRadius = 2f;

    private const float FoeHeight = 3f;

    /// <summary>
    /// The panel that a point of the base's rim lies under, at the deck's level or as high as its ships stand, if one does: the
    /// box round the rim reaches past the round deck at its corners, and a panel's corner there hides nothing of it.
    /// </summary>
    private static string? baseCovered(HudBlocks blocks, SquadDisc disc, Camera camera)
    {
        for (var i = 0; i <= SquadDisc.RIM_POINTS * 2; i++)
        {
            var point = i == SquadDisc.RIM_POINTS * 2 ? disc.Middle : disc.rim(i % SquadDisc.RIM_POINTS);
            var at = camera.WorldToViewport(point + new Vector3(0f, i < SquadDisc.RIM_POINTS ? 0f : SquadStand.DockedShipHeight, 0f));
            if (at.Z <= 0f || at.X is < 0f or > 1f || at.Y is < 0f or > 1f)
                return "the base reaches off the screen";
            foreach (var block in blocks.Shown)
            {
                if (block.IsLasting && !block.Passing && inside(block.Area, new Vector2(at.X, at.Y)))
                    return string.Create(CultureInfo.InvariantCulture, $"the base stands under the HUD's {block.Name}, {i} at ({at.X:0.000}, {at.Y:0.000}) in {block.Area}");
            }
        }

        return null;
    }

    /// <summary>The rim may touch a panel's edge by this much of the screen, a pixel or two, as the HUD's marks may.</summary>
    private const float Touching = 0.002f;

    private static bool inside(Rect area, Vector2 point) =>
        point.X > area.X + Touching && point.X < area.XMax - Touching && point.Y > area.Y + Touching && point.Y < area.YMax - Touching;

    private static string? fault(HudBlocks blocks, Rect foe)
    {
        if (foe.Width <= 0f || foe.X < 0f || foe.XMax > 1f || foe.Y < 0f || foe.YMax > 1f)
            return string.Create(CultureInfo.InvariantCulture, $"the deck ahead reaches off the screen at {foe}");
        var (topFoot, left, right) = (1f, 0f, 1f);
        foreach (var block in blocks.Shown)
        {
            if (!block.IsLasting || block.Passing)
                continue;
            var area = block.Area;
            if (TopBand.Contains(block.Name))
                topFoot = Math.Min(topFoot, area.Y);
            else if (area.YMax > foe.Y - RowBand && area.Y < foe.YMax + RowBand)
                (left, right) = area.Center.X < 0.5f ? (Math.Max(left, area.XMax), right) : (left, Math.Min(right, area.X));
        }

        if (foe.YMax > topFoot)
            return string.Create(CultureInfo.InvariantCulture, $"the deck ahead reaches into the HUD's top band, to {foe.YMax:0.00} of the screen's height over the band's foot at {topFoot:0.00}");
        if (foe.X < left || foe.XMax > right)
            return string.Create(CultureInfo.InvariantCulture, $"the deck ahead reaches into a side column, {foe.X:0.00} to {foe.XMax:0.00} of the screen's width, the open field being {left:0.00} to {right:0.00}");
        foreach (var block in blocks.Shown)
        {
            if (block.IsLasting && !block.Passing && block.Area.Overlaps(foe))
                return $"the deck ahead lies under the HUD's {block.Name}";
        }

        return null;
    }
}
