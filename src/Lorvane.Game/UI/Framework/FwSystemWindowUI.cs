/*
 * Shows the frame rate and a set of texts kept by position. setSystemText creates or reuses the
 * text at a position and marks it; processLastUpdate blanks the unmarked ones and clears the
 * marks. Blanked texts stay for reuse until clearTextObject destroys them.
 */
using System.Text;

namespace Lorvane.Game.UI;

/// <summary>The developer's overlay: the frame rate, and texts placed by position that show while they are set every frame.</summary>
public sealed class FwSystemWindowUI : FwAnimUIBase
{
    private readonly Dictionary<uint, TextData> _textDataDict = [];
    private readonly StringBuilder _fpsStrBuilder = new();
    /// <summary>
    /// Measured once in processInitialize and zero before that. Both the key and the overload with
    /// rates depend on it, so place texts after that.
    /// </summary>
    private Vector2 _textRectSize;
    private bool _isSystemTextEnable = true;

    [Stored]
    public SceneObject? _fpsObject { get; set; }

    [Stored]
    public Text? _fpsText { get; set; }

    [Stored]
    public RectTransform? _textRectTransform { get; set; }

    [Stored]
    public Text? _textPrefab { get; set; }

    public void setSystemText(int x, int y, string text)
    {
        if (!_textPrefab.IsAlive() || !_textRectTransform.IsAlive())
            return;

        // Numbers the positions row by row: with a width of 1920, x 10 and y 2 give 3850. Keys
        // stay distinct while x runs from 0 to below the width.
        uint key = (uint)(_textRectSize.X * y + x);
        if (!_textDataDict.TryGetValue(key, out var data))
        {
            var copy = _textPrefab.Clone(_textRectTransform);
            // Callers count y downwards from the parent's origin, hence the minus sign. The
            // position is set only here, since the key fixes it.
            copy.Transform.LocalPosition = new Vector3(x, -y, 0);
            _textDataDict[key] = data = new TextData(copy);
        }

        data._text.Text = text;
        data._isUpdate = true;
    }

    /// <summary>
    /// Rates are shares of the rect: 0.5 of a width of 1920 gives x 960. Fractions of a unit are
    /// cut off.
    /// </summary>
    public void setSystemText(float xRate, float yRate, string text) =>
        setSystemText((int)(xRate * _textRectSize.X), (int)(yRate * _textRectSize.Y), text);

    public void setSystemTextEnable(bool isEnable)
    {
        _isSystemTextEnable = isEnable;
        // Hides the parent alone; texts can still be set and are still blanked meanwhile.
        FwEngineObj.setActive(_textRectTransform, isEnable);
    }

    public bool isSystemTextEnable() => _isSystemTextEnable;

    public void clearTextObject()
    {
        foreach (var data in _textDataDict.Values)
            data._text.OrNull()?.SceneObject.Destroy();
        _textDataDict.Clear();
    }

    public void setFPSEnable(bool isEnable) => FwEngineObj.setActive(_fpsObject, isEnable);

    public bool isFPSEnable() => _fpsObject.OrNull()?.IsActive ?? false;

    protected override void processAwake()
    {
        base.processAwake();
        setDontDestroyScript();
        setPauseNG(true);
        setScriptKind(FwScriptDef.ScriptKind.DebugUI);
        FwEngineObj.setActive(_fpsObject, false);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        // Without this flag the blanking pass would not run and old texts would stay.
        setUpdateFlag(FwScriptDef.UpdateType.LastUpdate, true);
        _textRectSize = _textRectTransform.OrNull()?.Size ?? Vector2.Zero;
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!isFPSEnable() || !_fpsText.IsAlive())
            return;

        // Without a frame rate manager this shows 0.00.
        _fpsStrBuilder.Clear().AppendFormat("FPS:{0:0.00}", FwFpsManager.Instance?.getCurrentFrameRate() ?? 0);
        _fpsText.Text = _fpsStrBuilder.ToString();
    }

    // A text shows only while it is set again every frame.
    protected override void processLastUpdate()
    {
        base.processLastUpdate();
        foreach (var data in _textDataDict.Values)
        {
            if (!data._isUpdate && data._text.IsAlive())
                data._text.Text = "";
            // Cleared for texts just set too, so one set in this frame goes blank at the next pass
            // unless it is set again.
            data._isUpdate = false;
        }
    }

    public sealed class TextData(Text text)
    {
        public Text _text { get; } = text;

        public bool _isUpdate { get; set; }
    }
}
