using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;

namespace Lorvane.Playtest;

/// <summary>
/// The marker lesson as a new pilot at a desk reads it: the pin that points to the marker shows only while the marker's ring lies
/// beyond the screen, since a pin beside a ring in sight reads as a second ring, and no line of the lesson asks the pilot to tilt
/// what is a desk.
/// </summary>
internal sealed class MarkerPinWatch(PlaytestGame game)
{
    /// <summary>The texts are read every so many looks: a line stands for seconds, and reading every text is slow.</summary>
    private const int TextEvery = 10;

    private int _looks;

    public void look()
    {
        var marker = Scenes.FindAll<InGameMarkerModel>().FirstOrDefault(model => model.SceneObject.IsActiveInTree);
        var pin = InGameManager.Instance?.UIManager?.UIController?._guidePin is { } guidePin && guidePin.SceneObject.IsActiveInTree ? guidePin : null;
        if (marker != null && pin != null && FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is { } camera)
        {
            var seen = camera.WorldToViewport(marker.Transform.Position);
            if (seen.Z > 0f && seen.X is >= 0f and <= 1f && seen.Y is >= 0f and <= 1f)
            {
                game.Shot("marker-pin");
                game.Fail($"The marker's pin shows beside its ring, which stands on the screen at ({seen.X:0.00}, {seen.Y:0.00}).");
            }
        }

        if (_looks++ % TextEvery != 0)
            return;
        if (ShownTexts.OnScreen().FirstOrDefault(text => text.Contains("Tilt", StringComparison.OrdinalIgnoreCase) && text.Contains("marker", StringComparison.OrdinalIgnoreCase)) is { } line)
            game.Fail($"The marker lesson asks a pilot at a desk to tilt: \"{line}\".");
    }
}
