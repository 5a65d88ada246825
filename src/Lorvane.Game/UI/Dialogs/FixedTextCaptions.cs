namespace Lorvane.Game.UI;

/// <summary>
/// The English that a template shows beside the few texts that the code sets in Japanese and a player must act on: each such text
/// with its caption.
/// </summary>
public sealed class FixedTextCaptions : Asset
{
    [Stored]
    public List<Caption> m_captions { get; set; } = [];

    /// <summary>The caption of a fixed text, or null for any other text.</summary>
    public string? captionOf(string text) => m_captions.Find(caption => caption.m_text == text)?.m_english;

    public sealed class Caption
    {
        public string m_text { get; set; } = "";

        public string m_english { get; set; } = "";
    }
}
