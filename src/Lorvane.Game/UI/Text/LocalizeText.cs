/*
 * Gives BaseLocalizeText its text and colour straight through the engine's Text, without the line
 * breaking of FwTextUI.
 */
namespace Lorvane.Game.UI;

/// <summary>A message shown by the engine's text component of the same object.</summary>
public sealed class LocalizeText : BaseLocalizeText
{
    private Text? m_text;

    /// <summary>
    /// A missing or destroyed component is looked up again at each access, so use before
    /// callbackAwake works too.
    /// </summary>
    public Text? TextComponent => m_text.OrNull() ?? (m_text = GetComponent<Text>());

    public override string text
    {
        get => TextComponent?.Text ?? "";
        set
        {
            if (TextComponent is { } component)
                component.Text = value;
        }
    }

    public override Color color
    {
        get => TextComponent?.Color ?? new Color(0, 0, 0, 1);
        set
        {
            if (TextComponent is { } component)
                component.Color = value;
        }
    }

    protected override void callbackAwake() => m_text = GetComponent<Text>();
}
