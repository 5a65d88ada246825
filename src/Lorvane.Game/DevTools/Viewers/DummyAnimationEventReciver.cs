namespace Lorvane.Game.DevTools;

/// <summary>Takes the blink events of a model's clips in a viewer, where no face listens for them, and only logs them.</summary>
public sealed class DummyAnimationEventReciver : Component
{
    public void onSetBlinkEnable(int enable) => FwDebugLog.Print($"dummy recive / onSetBlinkEnable enable={enable}");

    public void onBlinkDisable() => FwDebugLog.Print("dummy recive / onBlinkDisable");
}
