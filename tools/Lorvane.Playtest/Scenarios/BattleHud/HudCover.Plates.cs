using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

// The members' names stacked over the base hid its deck, its docked ships and the heart over a downed ship.
internal sealed partial class HudCover
{
    /// <summary>
    /// Where the name stands on the base's deck or on a downed ship's heart as it fills; null while it stands off them. The flash
    /// as the ship comes back grows and fades within a moment, and may pass over a name.
    /// </summary>
    private string? onSquad(RectTransform plate)
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } root
            || markArea(plate) is not { } area)
            return null;
        if (InGameManager.Instance?.ReplicatorManager?.StrikeBases is { } bases)
        {
            foreach (var strikeBase in bases.Values)
            {
                if (deckOnCanvas(SquadDisc.ofBase(strikeBase)) is { } deck && shareOnHud(deck, root) is var shown && shown.Overlaps(area))
                    return $"on the base's deck at {shown}";
            }
        }

        foreach (var heart in Scenes.FindAll<InGameUITRespawnGauge>())
        {
            if (heart.SceneObject.IsActiveInTree && heart.CurrentState == InGameUITRespawnGauge.State.Gauge && heart.Transform is RectTransform rect && markArea(rect) is { } shown && shown.Overlaps(area))
                return $"on a downed ship's heart at {shown}";
        }

        return null;
    }

    /// <summary>The box round the deck's rim, level with its middle, on the HUD's canvas; null for a deck behind the camera.</summary>
    private static Rect? deckOnCanvas(SquadDisc disc)
    {
        if (FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera)
            return null;
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        for (var i = 0; i < SquadDisc.RIM_POINTS; i++)
        {
            if (camera.WorldToViewport(disc.rim(i)).Z <= 0f)
                return null;
            var at = FwUIManager.Instance.worldToLocalCanvasPoint(disc.rim(i), FwCameraManager.CameraType.Main, FwUIManager.CanvasType.Main);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Something of the world, read on the canvas, as a share of the HUD's own rect, where the marks are read.
    /// </summary>
    private Rect shareOnHud(Rect onCanvas, RectTransform canvas)
    {
        if (_hudRoot is not { } hud)
            return HudBlocks.shareOf(onCanvas, canvas.Rect);
        var (low, high) = (onHud(onCanvas.Min), onHud(onCanvas.Max));
        return HudBlocks.shareOf(Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high)), hud.Rect);

        Vector2 onHud(Vector2 point)
        {
            var local = hud.WorldToLocalPoint(canvas.LocalToWorldPoint(new Vector3(point.X, point.Y, 0f)));
            return new(local.X, local.Y);
        }
    }
}
