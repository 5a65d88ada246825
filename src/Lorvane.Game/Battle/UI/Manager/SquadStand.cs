using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

/// <summary>
/// Where the squad's own stand on the screen: each base's deck with the ships docked round it, and each downed ship's revival
/// heart. The members' names stacked over the base hid its deck, its ships and the heart that a downed member waits on, so the
/// names keep off them.
/// </summary>
public static class SquadStand
{
    /// <summary>
    /// How high over the deck the ships docked on it reach, in world units: the rim is lifted by this much too, so that the
    /// stand covers the ships' bodies as well as the deck under them.
    /// </summary>
    public const float DockedShipHeight = 2f;

    /// <summary>
    /// Fills <paramref name="stands"/> with each base's stand and each ship's that flies apart from its base, as the world draws
    /// them, and then each heart that is filling, on the HUD's marks' layers; says how many of them are read in the world.
    /// </summary>
    public static int gather(List<Rect> stands, Dictionary<FwMultiplayMemberId, InGameUITRespawnGauge>.ValueCollection hearts)
    {
        var inWorld = gatherInWorld(stands);
        // The flash as the ship comes back fades within a moment: a name that rose over it would jump up and down again.
        foreach (var heart in hearts)
        {
            if (heart.IsAlive() && heart.SceneObject.IsActiveInTree && heart.CurrentState == InGameUITRespawnGauge.State.Gauge)
                stands.Add(heart.Placed);
        }

        return inWorld;
    }

    /// <summary>Fills <paramref name="stands"/> with each base's stand and each ship's that flies apart, on the HUD's canvas; says how many.</summary>
    public static int gatherInWorld(List<Rect> stands)
    {
        stands.Clear();
        if (!FwUIManager.checkInstance()
            || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera)
            return 0;
        if (InGameManager.Instance?.ReplicatorManager?.StrikeBases is { } bases)
        {
            foreach (var strikeBase in bases.Values)
            {
                if (strikeBase is not null && onScreen(SquadDisc.ofBase(strikeBase), camera) is { } stand)
                    stands.Add(stand);
            }
        }

        // Once the squad undocks, a foe's number lay on the ships flying apart.
        addFlyingShips(stands, camera);
        return stands.Count;
    }

    /// <summary>Adds the stand of each ship that flies apart from its base, on the HUD's canvas.</summary>
    private static void addFlyingShips(List<Rect> stands, Camera camera)
    {
        if (InGameManager.Instance?.ReplicatorManager?.StrikeShips is not { } teams)
            return;
        foreach (var ships in teams.Values)
        {
            for (var slot = InGameDef.DockingPos.Front; slot < InGameDef.DockingPos.__Count__; slot++)
            {
                if (ships.get(slot) is { } ship && !ship.isDocking() && onScreen(SquadDisc.ofShip(ship), camera) is { } stand)
                    stands.Add(stand);
            }
        }
    }

    /// <summary>The box round the disc's rim, at the deck and at the docked ships' tops; null for a disc partly behind the camera.</summary>
    public static Rect? onScreen(SquadDisc disc, Camera camera) => onScreen(disc, camera, DockedShipHeight);

    /// <summary>The box round the disc's rim, at the deck and <paramref name="lift"/> over it; null for a disc partly behind the camera.</summary>
    public static Rect? onScreen(SquadDisc disc, Camera camera, float lift)
    {
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        var raise = new Vector3(0f, lift, 0f);
        for (var i = 0; i < SquadDisc.RIM_POINTS * 2; i++)
        {
            var point = disc.rim(i % SquadDisc.RIM_POINTS) + (i < SquadDisc.RIM_POINTS ? Vector3.Zero : raise);
            if (camera.WorldToViewport(point).Z <= 0f)
                return null;
            var at = HudCanvas.toCanvas(point);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }

        return Rect.FromMinMax(min, max);
    }
}
