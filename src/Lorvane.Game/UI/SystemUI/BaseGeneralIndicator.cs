namespace Lorvane.Game.UI;

/// <summary>An indicator shown while its counter is above 0, with a progress rate from 0 to 1.</summary>
public abstract class BaseGeneralIndicator : Component
{
    private int m_visibleCounter;
    private float m_progressRate;
    private bool m_isForceHidden;

    public int VisibleCounter
    {
        get => m_visibleCounter;
        set
        {
            m_visibleCounter = Math.Max(0, value);
            if (!m_isForceHidden)
                SetVisible(m_visibleCounter > 0);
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
    /// Hides the indicator while something covers the screen, whatever its counter says, and lets it back afterwards only if it is
    /// still counting: a loading screen that closes would otherwise leave every idle indicator standing over the screen, taking its clicks.
    /// </summary>
    public void SetForceVisible(bool isVisible)
    {
        m_isForceHidden = !isVisible;
        if (!m_isForceHidden && m_visibleCounter > 0)
            SetVisible(true);
        else
            SceneObject.SetActive(false);
    }
}
