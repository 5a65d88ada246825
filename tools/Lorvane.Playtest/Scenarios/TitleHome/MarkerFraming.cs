using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;

namespace Lorvane.Playtest;

/// <summary>
/// While the lesson sends the ship alone to a marker, the ship keeps clear of the screen's sides: it is what the player steers,
/// so the camera frames the way ahead of it, not the ship at an edge with the marker and the base across the screen.
/// </summary>
internal sealed class MarkerFraming(PlaytestGame game)
{
    /// <summary>A ship nearer a side than this share of the screen's width sits at its edge.</summary>
    private const float EdgeShare = 0.15f;

    /// <summary>The camera eases to a new framing; the ship may pass by an edge while it does, but not stay there.</summary>
    private const float PatienceSeconds = 1.5f;

    private TimeSpan? _atEdgeSince;

    /// <summary>Looks once at the ship flown to the marker; any other moment starts the watch anew.</summary>
    public void look(InGameStrikeShip ship, bool isFlyingToMarker)
    {
        if (!isFlyingToMarker || ship.isDocking() || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera)
        {
            _atEdgeSince = null;
            return;
        }

        var seen = camera.WorldToViewport(ship.getPosition());
        if (seen.Z > 0f && seen.X >= EdgeShare && seen.X <= 1f - EdgeShare)
        {
            _atEdgeSince = null;
            return;
        }

        _atEdgeSince ??= Clock.Uptime;
        if ((Clock.Uptime - _atEdgeSince.Value).TotalSeconds >= PatienceSeconds)
        {
            game.Shot("marker-framing");
            game.Fail($"Flying to the marker, the ship stayed at {seen.X:0.00} of the screen's width for over {PatienceSeconds} s.");
        }
    }
}
