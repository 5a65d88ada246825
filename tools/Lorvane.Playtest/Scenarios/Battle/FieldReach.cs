using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;

namespace Lorvane.Playtest;

/// <summary>
/// How far the view shows the deck ahead of what the pilot steers (the base while docked, else the ship) and behind it, on its own
/// line across the screen: ahead, from its rim up to the lowest lasting block of the HUD above it; behind, from its rim down to
/// the screen's foot or a block below.
/// </summary>
internal static class FieldReach
{
    /// <summary>How much more of the deck shows ahead of the base than behind it, at the least.</summary>
    public const float AheadOverBehind = 2f;

    /// <summary>The step of the walk across the deck, in world units.</summary>
    private const float Step = 0.25f;

    /// <summary>Farther than any deck reaches.</summary>
    private const float Farthest = 400f;

    public static (float Ahead, float Behind) measure(PlaytestGame game)
    {
        if (InGameManager.Instance?.ReplicatorManager?.SelfPlayer is not { ControlStrikeShip: { } ship } player
            || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera
            || InGameManager.Instance.UIManager?.UIController is not { } hud)
            return game.Fail<(float, float)>("The view is measured in a fight, with a ship of the player's own.");
        var disc = SquadDisc.steered(player, ship);
        var look = camera.Transform.Forward;
        var ahead = new Vector3(look.X, 0f, look.Z).Normalized;
        return (walk(camera, hud.Blocks, disc, ahead), walk(camera, hud.Blocks, disc, -ahead));
    }

    /// <summary>How far past the rim the deck shows along the way, before it leaves the screen or passes under a lasting block.</summary>
    private static float walk(Camera camera, HudBlocks blocks, SquadDisc disc, Vector3 way)
    {
        var shown = 0f;
        for (var d = disc.Radius; d < Farthest; d += Step)
        {
            var at = camera.WorldToViewport(disc.Middle + (way * d));
            if (at.Z <= 0f || at.Y is < 0f or > 1f || isUnderBlock(blocks, new Vector2(at.X, at.Y)))
                break;
            shown = d - disc.Radius;
        }

        return shown;
    }

    private static bool isUnderBlock(HudBlocks blocks, Vector2 point)
    {
        foreach (var block in blocks.Shown)
        {
            if (block.IsLasting && block.Area.Contains(point))
                return true;
        }

        return false;
    }
}
