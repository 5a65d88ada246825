using System.Runtime.CompilerServices;

namespace Lorvane.Game.Battle;

/// <summary>
/// Bars and gauges of the HUD are clips posed at a moment rather than played. The HUD also asks which clip an animator
/// played last even after it has ended, which the animator itself forgets, so every play goes through here.
/// </summary>
internal static class HudAnim
{
    private static readonly ConditionalWeakTable<FwPlayableAnimator, StrongBox<int>> s_lastPlayed = [];

    /// <summary>Plays the clip at a normalised time, evaluates it once and stops, which leaves it standing there.</summary>
    public static void pose(FwPlayableAnimator? animator, int index, float normalizedTime)
    {
        if (withClip(animator, index) is not { } live)
            return;

        live.play(index, normalizedTime);
        live.forceUpdate(0f);
        live.stopAnimation();
        remember(live, index);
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
        if (withClip(animator, index) is not { } live)
            return;

        live.setAnimSpeed(1f);
        live.play(index, normalizedTime);
        remember(live, index);
    }

    /// <summary>Blends into a clip from a normalised time over some seconds.</summary>
    public static void crossFade(FwPlayableAnimator? animator, int index, float fadeTime, float normalizedTime)
    {
        if (withClip(animator, index) is not { } live)
            return;

        live.setAnimSpeed(1f);
        live.crossFade(index, fadeTime, normalizedTime);
        remember(live, index);
    }

    /// <summary>Stops the clip on its last frame; it stays the one last played.</summary>
    public static void stopLastFrame(FwPlayableAnimator? animator) => poseCurrent(animator, 1f);

    /// <summary>Stops the clip on its first frame; it stays the one last played.</summary>
    public static void stopFirstFrame(FwPlayableAnimator? animator) => poseCurrent(animator, 0f);

    public static bool isPlaying(FwPlayableAnimator? animator) => animator.OrNull()?.isPlayingAnimation() ?? false;

    /// <summary>The clip playing, or the one that played last.</summary>
    public static int current(FwPlayableAnimator? animator)
    {
        if (animator.OrNull() is not { } live)
            return -1;

        int playing = live.getCurrentAnimIndex();
        return playing >= 0 ? playing : s_lastPlayed.TryGetValue(live, out var last) ? last.Value : -1;
    }

    private static void remember(FwPlayableAnimator animator, int index) => s_lastPlayed.GetOrCreateValue(animator).Value = index;

    /// <summary>The animator, when it is there and has a clip at that index.</summary>
    private static FwPlayableAnimator? withClip(FwPlayableAnimator? animator, int index) =>
        animator.OrNull() is { } live && index >= 0 && index < live.getAnimationClipCount() ? live : null;

    /// <summary>Poses the clip playing, or the one that played last, at a normalised time.</summary>
    private static void poseCurrent(FwPlayableAnimator? animator, float normalizedTime)
    {
        int last = current(animator);
        if (last >= 0)
            pose(animator, last, normalizedTime);
    }

    /// <summary>The clip at that index is the current one and still playing.</summary>
    public static bool isPlaying(FwPlayableAnimator? animator, int index) => current(animator) == index && isPlaying(animator);

    /// <summary>The clip at that index is the current one and has played out.</summary>
    public static bool hasFinished(FwPlayableAnimator? animator, int index) => current(animator) == index && !isPlaying(animator);
}
