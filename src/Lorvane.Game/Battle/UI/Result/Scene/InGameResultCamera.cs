/*
 * Poses a camera from two clips at a time the caller supplies, and hands out the stored delays for
 * the caller to act on. It keeps no clock, so the caller must pass the time since the result scene
 * began, not a frame's delta.
 */
namespace Lorvane.Game.Battle;

/// <summary>The result camera's template: its in and loop clips, when the panels may appear, and when each rider starts to cheer.</summary>
public sealed class InGameResultCamera : FwScriptBase
{
    [Stored] private AnimationClip? _inAnim;
    [Stored] private AnimationClip? _loopAnim;
    [Stored] private float _uiInTime;
    [Stored] private float _frontAnimationTime;
    [Stored] private float _rightAnimationTime;
    [Stored] private float _leftAnimationTime;
    [Stored] private float _backAnimationTime;

    /// <summary>The in clip once, then the loop clip for ever.</summary>
    public void update(float time, SceneObject camera)
    {
        if (_inAnim != null)
        {
            if (time < _inAnim.Length)
            {
                _inAnim.Sample(camera, time);
                return;
            }

            // The loop counts from the end of the in clip: with an in clip of 2 s, a time of 2.5
            // samples the loop at 0.5.
            time -= _inAnim.Length;
        }

        if (_loopAnim == null || _loopAnim.Length <= 0f)
            return;
        var length = _loopAnim.Length;
        // Wraps by whole loops: length 4 and time 9 give 9 - 4 * 2 = 1. The clamp keeps rounding
        // from leaving the clip.
        time = Math.Clamp(time - (length * MathF.Floor(time / length)), 0f, length);
        _loopAnim.Sample(camera, time);
    }

    public float getAnimationTime(InGameDef.DockingPos pos) => pos switch
    {
        InGameDef.DockingPos.Front => _frontAnimationTime,
        InGameDef.DockingPos.Right => _rightAnimationTime,
        InGameDef.DockingPos.Left => _leftAnimationTime,
        InGameDef.DockingPos.Back => _backAnimationTime,
        _ => 0f,
    };

    public float getFrontAnimationTime() => _frontAnimationTime;

    public float getRightAnimationTime() => _rightAnimationTime;

    public float getLeftAnimationTime() => _leftAnimationTime;

    public float getBackAnimationTime() => _backAnimationTime;

    public float getUIInTime() => _uiInTime;
}
