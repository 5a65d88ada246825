namespace Lorvane.Game.UI;

/// <summary>One way to set the text, size, colour and spacing of any text of a framework UI object.</summary>
public abstract class FwTextUIBase : FwUIBase
{
    public abstract void setText(string text);

    public abstract void setText(char[] sourceText, int start, int length);

    /// <summary>Sets words that a player typed, which are shown as typed and never read as markup (see <see cref="TextGraphic.SetPlainText"/>).</summary>
    public abstract void setPlainText(string text);

    public abstract string getText();

    public abstract void setTextFontSize(float fontSize);

    public abstract float getTextFontSize();

    public abstract void setTextColor(Color color);

    public abstract Color getTextColor();

    public abstract void setCharSpacing(float spacing);

    public abstract float getCharSpacing();

    public abstract void setTransSizeFit(bool isHeightOnly = true);
}
