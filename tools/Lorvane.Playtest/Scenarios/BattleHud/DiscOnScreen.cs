using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>Where a disc of the deck stands on the screen, read from the world through the battle's camera, as the watches judge it.</summary>
internal static class DiscOnScreen
{
    /// <summary>
    /// The box round the disc's rim, at its middle's level and <paramref name="lift"/> above it, on a screen that covers
    /// <paramref name="screen"/>; null while part of it is behind the camera.
    /// </summary>
    public static Rect? box(SquadDisc disc, Camera camera, Rect screen, float lift)
    {
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        for (var i = 0; i < SquadDisc.RIM_POINTS * 2; i++)
        {
            var at = camera.WorldToViewport(disc.rim(i % SquadDisc.RIM_POINTS) + new Vector3(0f, i < SquadDisc.RIM_POINTS ? 0f : lift, 0f));
            if (at.Z <= 0f)
                return null;
            var point = new Vector2(screen.X + (at.X * screen.Width), screen.Y + (at.Y * screen.Height));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromMinMax(min, max);
    }
}
