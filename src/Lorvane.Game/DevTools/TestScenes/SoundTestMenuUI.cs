namespace Lorvane.Game.DevTools;

/// <summary>The sound test's menu: its lists of categories, cue sheets and local cues, and a line of information.</summary>
public sealed class SoundTestMenuUI : Component
{
    [Stored] public Dropdown? m_categoryDropDown;
    [Stored] public Dropdown? m_playListDropDown;
    [Stored] public Dropdown? m_localListDropDown;
    [Stored] public Text? m_infoText;

    public Dropdown? categoryDropDown => m_categoryDropDown;

    public Dropdown? playListDropDown => m_playListDropDown;

    public Dropdown? localListDropDown => m_localListDropDown;

    public Text? infoText => m_infoText;
}
