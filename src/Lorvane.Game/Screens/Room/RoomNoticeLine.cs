namespace Lorvane.Game.Screens.Room;

/// <summary>
/// A line of the room's news over its buttons, such as who came and who went. Each line stays a few seconds; one that comes
/// while another shows joins it, so that two arrivals at once are both read.
/// </summary>
public sealed class RoomNoticeLine : FwUIBase
{
    /// <summary>How long a line stays, in seconds.</summary>
    public const float ShowSeconds = 5f;

    /// <summary>The most lines shown at once; the oldest makes way.</summary>
    private const int MostLines = 3;

    private readonly List<(string Words, float Until)> _lines = [];
    private readonly List<string> _told = [];

    [Stored]
    public FwTextUIBase? _text { get; set; }

    /// <summary>The plate under the lines, shown only while there are any.</summary>
    [Stored]
    public SceneObject? _plate { get; set; }

    /// <summary>The lines shown now, oldest first.</summary>
    public IEnumerable<string> shownLines => _lines.Select(line => line.Words);

    /// <summary>Every line told since the bay opened, oldest first, those that have faded included.</summary>
    public IReadOnlyList<string> told => _told;

    public void show(string words)
    {
        if (_lines.Count == MostLines)
            _lines.RemoveAt(0);
        _lines.Add((words, FwGameTime.getTime() + ShowSeconds));
        _told.Add(words);
        refresh();
        UIServices.playSE_Select();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_lines.RemoveAll(line => line.Until <= FwGameTime.getTime()) > 0)
            refresh();
    }

    private void refresh()
    {
        _text.OrNull()?.setPlainText(string.Join("\n", _lines.Select(line => line.Words)));
        _plate.OrNull()?.SetActive(_lines.Count > 0);
    }
}
