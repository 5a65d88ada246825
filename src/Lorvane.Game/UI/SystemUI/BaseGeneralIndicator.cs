namespace Lorvane.Game.UI;

/// <summary>An indicator shown while its counter is above 0, with a progress rate from 0 to 1.</summary>
public abstract class BaseGeneralIndicator : Component
{
    private int m_visibleCounter;
    private float m_progressRate;

    public int VisibleCounter
    {
        get => m_visibleCounter;
        set
        {
            m_visibleCounter = Math.Max(0, value);
            SetVisible(value > 0);
        }
    }

    public float ProgressRate
    {
        get => m_progressRate;
        set
        {
            float clamped = Math.Clamp(value, 0, 1);
            if (clamped == m_progressRate)
                return;

            m_progressRate = clamped;
            UpdateProgressRate(clamped);
        }
    }

    public abstract void SetVisible(bool isVisible);

    public abstract void UpdateProgressRate(float rate);

    public virtual void Initialize() => Reset();

    public virtual void Terminate() => Reset();

    public virtual void Reset()
    {
        m_visibleCounter = 0;
        m_progressRate = 0;
    }

    /// <summary>
    /// Hides the indicator while something covers the screen, and lets it back afterwards only if it is still counting: a
    /// loading screen that closes would otherwise leave every idle indicator standing over the screen, taking its clicks.
    /// </summary>
    public void SetForceVisible(bool isVisible) => SceneObject.SetActive(isVisible && m_visibleCounter > 0);
}
