/*
 * Gives BaseLocalizeText its text and colour through the FwRichTextUI of the same object.
 */
namespace Lorvane.Game.UI;

/// <summary>A message shown by the framework's rich text of the same object.</summary>
public sealed class LocalizeRichText : BaseLocalizeText
{
    private FwRichTextUI? m_richText;

    /// <summary>
    /// Looked up again whenever the kept component is missing or destroyed, so it also works before
    /// callbackAwake has run.
    /// </summary>
    public FwRichTextUI? TextComponent => m_richText.OrNull() ?? (m_richText = GetComponent<FwRichTextUI>());

    public override string text
    {
        get => TextComponent?.getText() ?? "";
        set => TextComponent?.setText(value);
    }

    public override Color color
    {
        get => TextComponent?.getTextColor() ?? new Color(0, 0, 0, 1);
        set => TextComponent?.setTextColor(value);
    }

    protected override void callbackAwake() => m_richText = GetComponent<FwRichTextUI>();
}
