/*
 * Moves gauges by storing a value from 0 to 1 in each GaugeData and posing its clip there. The
 * single, double and triple variants hand their values to setValues for a jump or to setAnimations
 * for a timed move, and their gaugeCount limits how many entries callbackUpdate moves. A timed
 * move lives in one shared duration, timer and callback, so the entries of a gauge start and
 * finish together. Values are stored even while the clip's object is inactive, and callbackEnabled
 * poses them later.
 */
namespace Lorvane.Game.UI;

/// <summary>
/// A gauge drawn by posing a clip at a normalised time: empty at 0, full at 1. It moves between values over a duration.
/// </summary>
public abstract class GaugeAnimationBase : Component
{
    /// <summary>
    /// Above 0 only while a timed move runs; callbackUpdate sets it back to 0 once the move is
    /// over.
    /// </summary>
    private float m_dulation;
    private float m_timer;
    private Action? m_endCallback;

    [Stored]
    public GaugeData[] m_gaugeList { get; set; } = [];

    /// <summary>Entry 0's current value.</summary>
    public abstract float value { get; }

    /// <summary>How many entries the variant drives.</summary>
    protected abstract int gaugeCount { get; }

    /// <summary>
    /// Leaves the gauges at the value they have reached and drops the end callback without calling
    /// it.
    /// </summary>
    public void cancelAnimation()
    {
        m_dulation = 0;
        m_timer = 0;
        m_endCallback = null;
    }

    protected void setValues(ReadOnlySpan<float> values)
    {
        for (int i = 0; i < Math.Min(values.Length, m_gaugeList.Length); i++)
            m_gaugeList[i].setValue(values[i]);
    }

    protected void setAnimations(ReadOnlySpan<float> values, float dulation, Action? endCallback)
    {
        for (int i = 0; i < Math.Min(values.Length, m_gaugeList.Length); i++)
        {
            var gauge = m_gaugeList[i];
            // The start is the value now held, so a move begun halfway through another goes on
            // from there without a jump.
            gauge.m_value.m_beforValue = Math.Clamp(gauge.m_value.m_currentValue, 0, 1);
            gauge.m_value.m_afterValue = Math.Clamp(values[i], 0, 1);
        }

        m_endCallback = endCallback;
        m_dulation = dulation;
        m_timer = 0;
    }

    protected float currentValue(int index) => index < m_gaugeList.Length ? m_gaugeList[index].m_value.m_currentValue : 0;

    protected override void callbackAwake()
    {
        foreach (var gauge in m_gaugeList)
            gauge.m_gaugeAnimator.OrNull()?.setAnimSpeed(0);
    }

    // Showing needs an active object, so a gauge that comes back poses itself again.
    protected override void callbackEnabled()
    {
        // setValue keeps the number but skips the pose while the animator's object is inactive, so
        // the stored value is put through it again here.
        foreach (var gauge in m_gaugeList)
            gauge.setValue(gauge.m_value.m_currentValue);
    }

    protected override void callbackUpdate()
    {
        if (m_dulation > 0)
        {
            if (m_timer < m_dulation)
            {
                m_timer += Clock.DeltaTime;
                // Capped at 1 so that a long frame can't overshoot. From 0.2 to 0.8 over 0.5 s, a
                // timer of 0.25 gives a rate of 0.5 and a value of 0.2 + 0.5 * 0.6 = 0.5.
                float rate = Math.Min(m_timer / m_dulation, 1);
                foreach (var gauge in driven())
                    gauge.setValue(gauge.m_value.m_beforValue + rate * (gauge.m_value.m_afterValue - gauge.m_value.m_beforValue));
            }
            else
            {
                // Reached one update after the timer has run out, since the timer grows only in
                // the branch above.
                m_dulation = 0;
                m_timer = 0;
                foreach (var gauge in driven())
                    gauge.setValue(gauge.m_value.m_afterValue);
            }
        }

        // True on the very update that brings the timer up to the duration, and also at rest, when
        // both are 0; the null callback is what keeps it quiet then.
        if (m_dulation <= m_timer && m_endCallback is { } callback)
        {
            // Cleared before the call, so that a callback which starts a new move with its own
            // callback doesn't have that one wiped.
            m_endCallback = null;
            callback();
        }
    }

    private IEnumerable<GaugeData> driven() => m_gaugeList.Take(gaugeCount);

    /// <summary>One gauge: the clip that draws it, and its values.</summary>
    public sealed class GaugeData
    {
        public FwPlayableAnimator? m_gaugeAnimator { get; set; }

        public int m_playAnimIndex { get; set; }

        public GaugeValue m_value { get; set; } = new();

        /// <summary>Poses the clip at the value and freezes it there.</summary>
        public void setValue(float v)
        {
            m_value.m_currentValue = Math.Clamp(v, 0, 1);
            if (m_gaugeAnimator.OrNull() is not { } animator || !animator.SceneObject.IsActiveInTree)
                return;

            // The pose is set with no fade, applied at once by an update of zero time, and only
            // then stopped.
            animator.crossFade(m_playAnimIndex, 0, m_value.m_currentValue);
            animator.forceUpdate(0);
            animator.stopAnimation();
        }
    }

    public sealed class GaugeValue
    {
        public float m_beforValue { get; set; }

        public float m_currentValue { get; set; }

        public float m_afterValue { get; set; }
    }
}

/// <summary>A gauge of one value.</summary>
public sealed class GaugeAnimationSingle : GaugeAnimationBase
{
    public override float value => currentValue(0);

    protected override int gaugeCount => 1;

    public void setValue(float val) => setValues([val]);

    public void setAnimation(float val, float dulation, Action? endCallback = null) => setAnimations([val], dulation, endCallback);
}

/// <summary>A gauge of two values, such as a gain over what was there.</summary>
public sealed class GaugeAnimationDouble : GaugeAnimationBase
{
    public override float value => currentValue(0);

    protected override int gaugeCount => 2;

    public void setValue(float value1, float value2) => setValues([value1, value2]);

    public void setAnimation(float value1, float value2, float dulation, Action? endCallback = null) =>
        setAnimations([value1, value2], dulation, endCallback);
}

/// <summary>A gauge of three values.</summary>
public sealed class GaugeAnimationTriple : GaugeAnimationBase
{
    public override float value => currentValue(0);

    protected override int gaugeCount => 3;

    public void setValue(float value1, float value2, float value3) => setValues([value1, value2, value3]);

    public void setAnimation(float value1, float value2, float value3, float dulation, Action? endCallback = null) =>
        setAnimations([value1, value2, value3], dulation, endCallback);
}
