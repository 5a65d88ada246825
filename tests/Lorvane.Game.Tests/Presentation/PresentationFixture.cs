using Lorvane.Game.Presentation;

namespace Lorvane.Game.Tests.Presentation;

/// <summary>Clips and objects that the presentation tests share.</summary>
public class PresentationFixture : GameFixture
{
    public static AnimationClip Clip(string name, float length, bool loops = false) =>
        new() { Name = name, Length = length, Loops = loops };

    public FwPlayableAnimator Animator(params AnimationClip[] clips)
    {
        var animator = Spawn<FwPlayableAnimator>();
        animator.setAnimClips(clips);
        RunFrames();
        return animator;
    }

    /// <summary>Frames at 60 a second, for a whole number of them.</summary>
    public void RunFramesOf(float seconds) => RunFrames((int)MathF.Round(seconds * 60f));
}
