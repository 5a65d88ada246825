/*
 * Wraps two text components as one name and value row, keeping no copy of either string, so a
 * missing component reads as empty and ignores writes.
 */
namespace Lorvane.Game.DevTools;

/// <summary>One row of a debug popup window: a name and a value.</summary>
public class FwDbgItemController : Component
{
    [Stored] public Text? m_nameText;
    [Stored] public Text? m_valueText;

    public string NameText
    {
        get => m_nameText.OrNull()?.Text ?? string.Empty;
        set
        {
            if (m_nameText.OrNull() is { } text)
                text.Text = value;
        }
    }

    public string ValueText
    {
        get => m_valueText.OrNull()?.Text ?? string.Empty;
        set
        {
            if (m_valueText.OrNull() is { } text)
                text.Text = value;
        }
    }

    public void SetValueObjActive(bool value) => m_valueText.OrNull()?.SceneObject.SetActive(value);

    /// <summary>
    /// Does nothing here; a derived row overrides it to set its starting state.
    /// </summary>
    public virtual void Initialize()
    {
    }
}
