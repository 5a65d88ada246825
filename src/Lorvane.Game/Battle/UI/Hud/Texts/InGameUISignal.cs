/*
 * Plays the banner clips on one animator per signal type. startIn and hideSignal act at once,
 * while startOut and startPlay return a check that the caller repeats until it gives true; the
 * steps after the first clip happen inside that check.
 */
namespace Lorvane.Game.Battle;

/// <summary>The big banners: mission start, mission clear and game over, each with an In and an Out clip.</summary>
public sealed class InGameUISignal
{
    public enum SignalType
    {
        GameOver = 0,
        MissionClear = 1,
        MissionStart = 2,
    }

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    /// <summary>One animator for each signal type.</summary>
    public FwPlayableAnimator?[] _animators { get; set; } = [];

    public void startIn(SignalType type)
    {
        if (animator(type) is not { } anim)
            return;

        anim.SceneObject.SetActive(true);
        HudAnim.play(anim, (int)AnimId.In);
    }

    public void hideSignal(SignalType type) => animator(type)?.SceneObject.SetActive(false);

    public Func<bool> startOut(SignalType type)
    {
        var anim = animator(type);
        HudAnim.play(anim, (int)AnimId.Out);
        return () =>
        {
            if (HudAnim.isPlaying(anim))
                return false;

            anim?.SceneObject.SetActive(false);
            return true;
        };
    }

    /// <summary>Shows the banner, holds it for a time of battle time once it is in, and sends it out.</summary>
    public Func<bool> startPlay(SignalType type, float seconds)
    {
        var anim = animator(type);
        startIn(type);
        // The step and end time live in the returned check, so each call to startPlay has its own
        // progress.
        int step = 0;
        var endTime = InGameTime.Max;
        return () =>
        {
            switch (step)
            {
                case 0:
                    if (HudAnim.isPlaying(anim))
                        return false;

                    // The hold is counted from the end of the In clip, not from the call to
                    // startPlay.
                    endTime = HudBattle.Now.addTime(seconds);
                    step++;
                    return false;
                case 1:
                    if (HudBattle.Now < endTime)
                        return false;

                    // Each step ends by returning false, so even with a hold of 0 seconds it takes
                    // at least three polls to finish.
                    HudAnim.play(anim, (int)AnimId.Out);
                    step++;
                    return false;
                default:
                    if (HudAnim.isPlaying(anim))
                        return false;

                    anim?.SceneObject.SetActive(false);
                    return true;
            }
        };
    }

    public float getAnimTime(SignalType type, AnimId clip) => animator(type)?.getAnimLength((int)clip) ?? 0f;

    /// <summary>
    /// A type beyond the end of a short array gives null, just as an empty slot does.
    /// </summary>
    private FwPlayableAnimator? animator(SignalType type) => (int)type < _animators.Length ? _animators[(int)type].OrNull() : null;
}
