namespace Lorvane.Game.DevTools;

/// <summary>
/// Lets the menu's rows take a click: it sits on the text that lists them and notes the line that a click fell on, for the page
/// to choose and decide in its next step, as Up, Down and Return would.
/// </summary>
public sealed class DeveloperMenuRowClicks : Component, IPointerClickHandler
{
    private const int None = -1;

    private int _clickedLine = None;

    public void OnPointerClick(PointerEventData eventData) => _clickedLine = GetComponent<TextGraphic>()?.LineAt(eventData.Position) ?? None;

    /// <summary>The line clicked since the last take, counted from the top; -1 when there was no click.</summary>
    public int takeClickedLine()
    {
        var line = _clickedLine;
        _clickedLine = None;
        return line;
    }
}
