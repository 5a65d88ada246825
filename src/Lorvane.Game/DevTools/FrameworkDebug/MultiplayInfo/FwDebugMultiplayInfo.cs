namespace Lorvane.Game.DevTools;

/// <summary>
/// The multiplay information panel: a block of lines in the overlay's small font, one for each kind of figure whose switch is on,
/// and the serializer pool's graph below it.
/// </summary>
public sealed partial class FwDebugMultiplayInfo : FwUIBase
{
    public const float Padding = 20f;
    public const float Spacing = 10f;

    private const int TwoDigitCount = 100;

    private static readonly bool[] DefaultTypeFlags = [true, true, true, true, false, true, false, true, false, false, false, true, false];

    private readonly bool[] _typeFlags = (bool[])DefaultTypeFlags.Clone();
    private readonly List<Text> _texts = [];
    private Vector2 _textInitSize;
    private bool _visible = true;

    public enum InfoType
    {
        UpdateTime = 0,
        CpuFrameTime = 1,
        GpuFrameTime = 2,
        TaskCount = 3,
        Memory = 4,
        Ping = 5,
        FPS = 6,
        ReplicatorCount = 7,
        CommandCount = 8,
        CommandBytes = 9,
        PacketCount = 10,
        PacketBytes = 11,
        SerializeMemory = 12,
        __Count__ = 13,
    }

    /// <summary>"00" to "99", made once, so that numbers are written without formatting.</summary>
    public string[] DoubleDigitText { get; } = [.. Enumerable.Range(0, TwoDigitCount).Select(i => i.ToString("00", System.Globalization.CultureInfo.InvariantCulture))];

    [Stored] public Text? _textOriginal { get; set; }

    [Stored] public FwDebugMultiplayInfoText? _textObject { get; set; }

    [Stored] public RectTransform? _baseTransform { get; set; }

    [Stored] public FwDebugMultiplayInfoMemoryGraph? _memoryGraph { get; set; }

    public bool isVisible() => _visible;

    public void setVisible(bool visible) => _visible = visible;

    public bool isVisible(InfoType type) => _typeFlags[(int)type];

    public void setVisible(InfoType type, bool visible) => _typeFlags[(int)type] = visible;

    /// <summary>One line more in the text block.</summary>
    public void display(ref int index, ref float posY, ReadOnlySpan<char> text)
    {
        _textObject.OrNull()?.addText(text);
        index++;
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_textOriginal.OrNull() is { } original)
        {
            _textInitSize = original.RectTransform.SizeDelta;
            original.SceneObject.SetActive(false);
        }

        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }
}
