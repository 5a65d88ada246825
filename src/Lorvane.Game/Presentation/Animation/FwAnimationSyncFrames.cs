namespace Lorvane.Game.Presentation;

/// <summary>Authored moments are frames at 60 frames per second.</summary>
public static class FwAnimationSyncFrames
{
    public const float FRAMES_PER_SECOND = 60f;

    public static float toSeconds(int frame) => frame / FRAMES_PER_SECOND;
}
