/*
 * Draws an input field's selection bands, composition underline and caret as plain images that are
 * reused between layouts. ShowCaret lays them all out anew and restarts the blink, while
 * BlinkCaret only changes the alpha of the last enabled image. That works because marks fill the
 * list from the front, the caret is laid last, and leftovers are disabled.
 */
namespace Lorvane.Engine;

public sealed partial class InputField
{
    // Blinks twice a second, and shows steadily for a moment after each change.
    private const float BlinkPeriod = 1f;

    private readonly List<Image> _marks = [];
    private RectTransform? _caretRoot;
    /// <summary>
    /// The unscaled time of the last layout, from which the blink is counted.
    /// </summary>
    private float _shownSince;

    /// <summary>Draws the caret, and a band behind each line of the selection, in a layer just under the text.</summary>
    private void ShowCaret()
    {
        _shownSince = Clock.UnscaledTime;
        // A field that has not yet been focused gets no caret layer made for it.
        if (!TextComponent.IsAlive() || (!IsFocused && _caretRoot == null))
            return;

        var root = CaretRoot();
        root.SceneObject.SetActive(IsFocused);
        if (!IsFocused)
            return;

        int used = 0;
        if (HasSelectedText)
        {
            // The caret can lie on either side of the anchor, and the loop below needs the earlier
            // end first.
            int start = Math.Min(CaretPosition, SelectionAnchor), end = Math.Max(CaretPosition, SelectionAnchor);
            var from = TextComponent.CaretAt(start);
            var to = TextComponent.CaretAt(end);
            for (int line = from.Line; line <= to.Line; line++)
            {
                var left = line == from.Line ? from : TextComponent.CaretAt(LineStartIndex(line));
                float right = line == to.Line ? to.X : TextComponent.RectTransform.Rect.XMax;
                Mark(used++, new Rect(left.X, left.Top - left.Height, right - left.X, left.Height), SelectionColor);
            }
        }

        if (_composition.Length > 0)
        {
            // Composition text occupies the places right after CaretPosition; a thin strip along
            // the bottom of the line underlines it.
            var from = TextComponent.CaretAt(CaretPosition);
            var to = TextComponent.CaretAt(CaretPosition + _composition.Length);
            Mark(used++, new Rect(from.X, from.Top - from.Height, to.X - from.X, CaretWidth * 0.75f), CaretColor);
        }

        var caret = TextComponent.CaretAt(CaretPosition + _composition.Length);
        // Must stay the last mark laid, since BlinkCaret finds the caret by that. Half the width
        // is taken off to centre it on its place.
        Mark(used++, new Rect(caret.X - CaretWidth * 0.5f, caret.Top - caret.Height, CaretWidth, caret.Height), CaretColor);
        for (int i = used; i < _marks.Count; i++)
            _marks[i].Enabled = false;
    }

    private int LineStartIndex(int line)
    {
        // The first place whose caret sits on that line.
        for (int i = 0; i <= _text.Length; i++)
        {
            // Reaching a later line also ends the search, so a line on which no caret sits gives
            // the next place after it.
            if (TextComponent!.CaretAt(i).Line >= line)
                return i;
        }

        return _text.Length;
    }

    private void BlinkCaret()
    {
        if (_marks.Count == 0)
            return;

        // On for the first half of each period: with a period of 1, it shows at 0.3 seconds, is
        // hidden at 0.7 and shows again at 1.2.
        bool isOn = (Clock.UnscaledTime - _shownSince) % BlinkPeriod < BlinkPeriod * 0.5f;
        var caret = _marks.FindLast(mark => mark.Enabled);
        // Hidden through alpha, not Enabled, because a disabled caret would make the search above
        // pick a selection band on the next call.
        if (caret != null)
            caret.Alpha = isOn ? CaretColor.A : 0f;
    }

    /// <summary>A rect over the text's own, placed just before it so that the selection lies under the letters.</summary>
    private RectTransform CaretRoot()
    {
        if (_caretRoot.IsAlive())
            return _caretRoot;

        var text = TextComponent!.RectTransform;
        var node = new SceneObject("Caret");
        var root = node.AddComponent<RectTransform>();
        root.SetParent(text.Parent, keepWorldPose: false);
        root.SiblingIndex = text.SiblingIndex;
        (root.AnchorMin, root.AnchorMax, root.Pivot) = (text.AnchorMin, text.AnchorMax, text.Pivot);
        (root.SizeDelta, root.AnchoredPosition) = (text.SizeDelta, text.AnchoredPosition);
        return _caretRoot = root;
    }

    private void Mark(int index, Rect area, Color color)
    {
        while (_marks.Count <= index)
        {
            var node = new SceneObject("Mark");
            var rect = node.AddComponent<RectTransform>();
            rect.SetParent(_caretRoot, keepWorldPose: false);
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (s_middle, s_middle, Vector2.Zero);
            var image = node.AddComponent<Image>();
            // Keeps the marks from catching pointer events meant for what they cover.
            image.RaycastTarget = false;
            _marks.Add(image);
        }

        var mark = _marks[index];
        (mark.Enabled, mark.Color) = (true, color);
        // Areas are measured from the pivot, but marks are anchored to the middle of the root.
        // With pivot x 0 and width 200 the shift is -100, which puts x 0 at the left edge.
        var pivotShift = Vector2.Scale(_caretRoot!.Pivot - s_middle, _caretRoot.Size);
        (mark.RectTransform.AnchoredPosition, mark.RectTransform.SizeDelta) = (area.Min + pivotShift, area.Size);
    }

    private static readonly Vector2 s_middle = new(0.5f, 0.5f);
}
