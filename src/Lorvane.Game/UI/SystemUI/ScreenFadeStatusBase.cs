namespace Lorvane.Game.UI;

/// <summary>A look of the screen fade that knows whether its cover is coming in, going out, or at rest.</summary>
public abstract class ScreenFadeStatusBase : ScreenFadeBase
{
    public enum eStatus
    {
        None,
        In,
        Out,
    }

    public eStatus m_status { get; protected set; }
}
