namespace Lorvane.Game.UI;

/// <summary>
/// The screen fade of the system UI. A fade-out brings a cover in over the screen; a fade-in takes it away. The look is
/// chosen by type from the template's table.
/// </summary>
public sealed class ScreenFadeUIController : CanvasListUIControllerBase<ScreenUIControllerBase.CanvasData>
{
    public enum eState
    {
        None,
        FadeOut,
        FadeIn,
    }

    [Stored]
    public Dictionary<eScreenFadeType, ScreenFadeBase> m_screenFadeDict { get; set; } = [];

    public eState m_state { get; private set; }

    public eScreenFadeType m_currentFadeType { get; private set; } = eScreenFadeType.Invalid;

    public void initialize()
    {
        m_state = eState.None;
        m_currentFadeType = eScreenFadeType.Invalid;
        foreach (var look in m_screenFadeDict.Values)
        {
            look.initialize();
            look.SceneObject.SetActive(false);
        }
    }

    public void terminate()
    {
        foreach (var look in m_screenFadeDict.Values)
        {
            look.terminate();
            look.SceneObject.SetActive(false);
        }

        m_state = eState.None;
        m_currentFadeType = eScreenFadeType.Invalid;
    }

    /// <summary>Brings the cover in. A second fade-out while one holds is ignored.</summary>
    public void startFadeOut(eScreenFadeType fadeType, bool isImmediate)
    {
        if (m_state == eState.FadeOut)
            return;

        m_state = eState.FadeOut;
        m_currentFadeType = fadeType;
        showOnly(fadeType)?.startInAnimation(isImmediate);
    }

    public void startFadeIn(bool isImmediate) => startFadeIn(m_currentFadeType, isImmediate);

    /// <summary>Takes the cover away, only after a fade-out. The current type stays that of the fade-out.</summary>
    public void startFadeIn(eScreenFadeType fadeType, bool isImmediate)
    {
        if (m_state != eState.FadeOut)
            return;

        m_state = eState.FadeIn;
        showOnly(fadeType)?.startOutAnimation(isImmediate);
    }

    public bool isPlayingFadeInOut() => m_screenFadeDict.GetValueOrDefault(m_currentFadeType) is { } look && look.isPlayingAnimation();

    public bool isPlayingFadeOut() => m_state == eState.FadeOut && isPlayingFadeInOut();

    public bool isPlayingFadeIn() => m_state == eState.FadeIn && isPlayingFadeInOut();

    private ScreenFadeBase? showOnly(eScreenFadeType fadeType)
    {
        foreach (var (type, look) in m_screenFadeDict)
            look.SceneObject.SetActive(type == fadeType);
        return m_screenFadeDict.GetValueOrDefault(fadeType);
    }
}

/// <summary>One look of the screen fade. "In" brings the cover in; "Out" takes it away.</summary>
public abstract class ScreenFadeBase : Component
{
    public abstract void initialize();

    public abstract void terminate();

    public abstract void startInAnimation(bool isImmediate);

    public abstract void startOutAnimation(bool isImmediate);

    public abstract bool isPlayingAnimation();
}
