/*
 * Turns the base class's show and hide decisions into an animator flag, and sends progress to a
 * gauge and a text. Showing activates the object first and then raises the flag. Hiding only
 * lowers the flag, so the object stays active until the animator reports the end event.
 */
namespace Lorvane.Game.UI;

/// <summary>An indicator whose animator shows and hides it by a bool parameter; it hides its object when the hide ends.</summary>
public sealed class GeneralIndicator : BaseGeneralIndicator
{
    private const float PERCENT = 100;

    [Stored]
    public Animator? m_animator { get; set; }

    [Stored]
    public GaugeAnimationSingle? m_gauge { get; set; }

    /// <summary>Its message formats the percentage.</summary>
    [Stored]
    public LocalizeText? m_progressRateText { get; set; }

    [Stored]
    public string m_visibleFlagName { get; set; } = "Visible";

    public override void SetVisible(bool isVisible)
    {
        if (isVisible)
        {
            SceneObject.SetActive(true);
            // Reset zeroes the stored rate without going through the setter, and the setter skips
            // equal values, so the show itself must refresh the gauge and text.
            UpdateProgressRate(ProgressRate);
        }

        m_animator.OrNull()?.SetFlag(m_visibleFlagName, isVisible);
    }

    public override void UpdateProgressRate(float rate)
    {
        m_gauge.OrNull()?.setValue(rate);
        // A rate of 0.25 reaches the gauge as 0.25 and the text as 25.
        m_progressRateText.OrNull()?.setParameters(rate * PERCENT);
    }

    public override void Reset()
    {
        base.Reset();
        m_gauge.OrNull()?.setValue(0);
        SceneObject.SetActive(false);
    }

    /// <summary>The hide animation's end event.</summary>
    public void OnEndAnimationCallback() => SceneObject.SetActive(false);

    protected override void callbackAwake()
    {
        if (m_animator.IsAlive())
            m_animator.EventReached += onAnimationEvent;
    }

    protected override void callbackDestroyed()
    {
        if (m_animator.IsAlive())
            m_animator.EventReached -= onAnimationEvent;
    }

    private void onAnimationEvent(string name)
    {
        // The event must carry this method's exact name; renaming the method changes the name
        // expected here.
        if (name == nameof(OnEndAnimationCallback))
            OnEndAnimationCallback();
    }
}
