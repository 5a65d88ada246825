using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;

namespace Lorvane.Playtest;

/// <summary>
/// Watches what the player steers for in a battle, a guide marker and the base while the player's ship flies alone, and fails
/// when one of them stays under a HUD widget for longer than the camera takes to bring it clear.
/// </summary>
internal sealed class HudCover(PlaytestGame game)
{
    /// <summary>A thing may pass under the HUD while the camera turns to it, but no longer than this.</summary>
    private const float PatienceSeconds = 1.5f;

    private readonly Dictionary<string, TimeSpan> _coveredSince = [];

    /// <summary>Looks once at the marker and the base, on the frame as it is drawn.</summary>
    public void look() => look(PatienceSeconds);

    /// <summary>Looks at a view that has stood still: the camera has had its time, so nothing may be under the HUD at all.</summary>
    public void lookStill()
    {
        _coveredSince.Clear();
        look(0f);
    }

    private void look(float patience)
    {
        if (Scenes.FindAll<InGameUIController>().FirstOrDefault() is not { } hud
            || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera
            || InGameManager.Instance?.ReplicatorManager?.SelfPlayer is not { ControlStrikeShip: { } ship } player)
            return;

        var marker = Scenes.FindAll<InGameMarkerModel>().FirstOrDefault(model => model.SceneObject.IsActiveInTree);
        watch("the marker", marker?.Transform.Position, camera, hud, patience);
        watch("the base", ship.isDocking() ? null : player.StrikeBase?.getPosition(), camera, hud, patience);
    }

    private void watch(string what, Vector3? point, Camera camera, InGameUIController hud, float patience)
    {
        var widget = point is { } at ? widgetOver(camera.WorldToScreen(at), hud) : null;
        if (widget == null)
        {
            _coveredSince.Remove(what);
            return;
        }

        if (!_coveredSince.TryGetValue(what, out var since))
            _coveredSince[what] = since = Clock.Uptime;
        if ((Clock.Uptime - since).TotalSeconds >= patience)
        {
            game.Shot("hud-cover");
            game.Fail(patience > 0f ? $"{what} stayed under the HUD's {widget} for over {patience} s." : $"{what} stands under the HUD's {widget}.");
        }
    }

    /// <summary>The shown HUD widget that covers a point of the screen, if one does.</summary>
    private static string? widgetOver(Vector3 screen, InGameUIController hud)
    {
        if (screen.Z <= 0f)
            return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var rect in hud.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: false))
        {
            if (!HudLayoutCheck.IsWidget(rect.Name) || !rect.SceneObject.IsActiveInTree)
                continue;
            rect.GetWorldCorners(corners);
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            if (rect.Canvas?.EventCamera is { } canvasCamera)
                (min, max) = (canvasCamera.WorldToScreen(min), canvasCamera.WorldToScreen(max));
            if (screen.X >= min.X && screen.X <= max.X && screen.Y >= min.Y && screen.Y <= max.Y)
                return rect.Name;
        }

        return null;
    }
}
