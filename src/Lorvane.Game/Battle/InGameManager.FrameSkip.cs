using Lorvane.Game.Screens;

namespace Lorvane.Game.Battle;

// At the lowest graphics quality the battle is drawn on every second frame only; its ticks still run on every one.
public sealed partial class InGameManager : IFwMessage2Listener<OptionDialogMessage.Update>
{
    private const int SkippedFrameInterval = 2;

    public void receiveMessage(OptionDialogMessage.Update message)
    {
        if (message.Payload.type == Option.Type.SystemGraphicsQuality)
            setupFrameSkip();
    }

    private static void setupFrameSkip() =>
        Graphics.FrameInterval = Option.getValue(Option.Type.SystemGraphicsQuality) < 1 ? SkippedFrameInterval : 1;

    /// <summary>The menus after the battle are drawn on every frame again, whatever the quality.</summary>
    private static void endFrameSkip() => Graphics.FrameInterval = 1;
}
