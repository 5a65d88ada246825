/*
 * Fades by time: a start method sets the direction and elapsed time, and callbackUpdate turns them
 * into opacity each frame. Finishing either direction returns the status to None, which is what
 * ends isPlayingAnimation. After an in the object stays active at full opacity; after an out it is
 * deactivated.
 */
namespace Lorvane.Game.UI;

/// <summary>A fade look that brings a canvas group's opacity up and down over a time.</summary>
public sealed class ScreenCanvasGroupFade : ScreenFadeStatusBase
{
    [Stored]
    public CanvasGroup? m_canvasGroup { get; set; }

    [Stored]
    public float m_inTimeSec { get; set; } = 0.5f;

    [Stored]
    public float m_outTimeSec { get; set; } = 0.5f;

    public float m_elapsedTime { get; private set; }

    public override void initialize() => reset();

    public override void terminate() => reset();

    /// <summary>An immediate start completes at the next frame.</summary>
    public override void startInAnimation(bool isImmediate)
    {
        m_status = eStatus.In;
        // Starting at the full duration makes the next update take the completion branch; opacity
        // does not change before then.
        m_elapsedTime = isImmediate ? m_inTimeSec : 0;
    }

    public override void startOutAnimation(bool isImmediate)
    {
        m_status = eStatus.Out;
        m_elapsedTime = isImmediate ? m_outTimeSec : 0;
    }

    public override bool isPlayingAnimation() => m_status != eStatus.None;

    protected override void callbackUpdate()
    {
        if (m_status == eStatus.None)
            return;

        m_elapsedTime += Clock.DeltaTime;
        if (!m_canvasGroup.IsAlive())
            return;

        if (m_status == eStatus.In)
        {
            // Completion is tested before the division below, so a duration of 0 finishes at once
            // and never divides by zero.
            if (m_elapsedTime >= m_inTimeSec)
            {
                m_elapsedTime = m_inTimeSec;
                m_canvasGroup.Alpha = 1;
                m_status = eStatus.None;
                return;
            }

            // With 0.5 seconds in total, 0.2 elapsed gives an opacity of 0.4.
            m_canvasGroup.Alpha = m_elapsedTime / m_inTimeSec;
            return;
        }

        if (m_outTimeSec <= m_elapsedTime)
        {
            m_elapsedTime = m_outTimeSec;
            m_canvasGroup.Alpha = 0;
            m_status = eStatus.None;
            SceneObject.SetActive(false);
            return;
        }

        // The out runs downwards: 0.125 of 0.5 seconds gives 0.75.
        m_canvasGroup.Alpha = 1 - m_elapsedTime / m_outTimeSec;
    }

    private void reset()
    {
        m_status = eStatus.None;
        m_elapsedTime = 0;
        if (m_canvasGroup.IsAlive())
            m_canvasGroup.Alpha = 0;
    }
}
