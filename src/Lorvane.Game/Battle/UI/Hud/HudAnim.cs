using Lorvane.Game.Presentation;

namespace Lorvane.Game.Battle;

/// <summary>Bars and gauges of the HUD are clips posed at a moment rather than played.</summary>
internal static class HudAnim
{
    /// <summary>Plays the clip at a normalised time, evaluates it once and stops, which leaves it standing there.</summary>
    public static void pose(FwPlayableAnimator? animator, int index, float normalizedTime)
    {
        if (animator.OrNull() is not { } live || index < 0 || index >= live.getAnimationClipCount())
            return;

        live.play(index, normalizedTime);
        live.forceUpdate(0f);
        live.stopAnimation();
    }

    /// <summary>Samples a clip on an object at a fraction of its length, without an animator.</summary>
    public static void sample(AnimationClip? clip, SceneObject? target, float rate)
    {
        if (clip is null || target.OrNull() is not { } live)
            return;

        clip.Sample(live, rate * clip.Length);
    }

    /// <summary>Plays a clip from its start, when the animator has one at that index.</summary>
    public static void play(FwPlayableAnimator? animator, int index, float normalizedTime = 0f)
    {
        if (animator.OrNull() is not { } live || index < 0 || index >= live.getAnimationClipCount())
            return;

        live.setAnimSpeed(1f);
        live.play(index, normalizedTime);
    }

    public static bool isPlaying(FwPlayableAnimator? animator) => animator.OrNull()?.isPlayingAnimation() ?? false;

    public static int current(FwPlayableAnimator? animator) => animator.OrNull()?.getCurrentAnimIndex() ?? -1;

    /// <summary>The clip at that index is the current one and still playing.</summary>
    public static bool isPlaying(FwPlayableAnimator? animator, int index) => current(animator) == index && isPlaying(animator);

    /// <summary>The clip at that index is the current one and has played out.</summary>
    public static bool hasFinished(FwPlayableAnimator? animator, int index) => current(animator) == index && !isPlaying(animator);
}
