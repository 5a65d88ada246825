using static Lorvane.Game.Foundation.TouchInputDef;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The sample's picture: a finger pressed in its box pulls it across the box, and it keeps following that finger, even out of
/// the box, until the finger lifts. A second finger does not take over. With no finger it sits in the middle.
/// </summary>
public sealed class SampleImageUI : SampleUIPartBase
{
    private const int NoFinger = -1;

    private int _fingerId = NoFinger;

    [Stored] public Image? _image { get; set; }

    [Stored] public RectTransform? _center { get; set; }

    public int fingerId => _fingerId;

    // The picture is anchored at the box's middle, so its anchored position is its local one.

    protected override void stateStay()
    {
        if (_image.OrNull() is not { } image || _center.OrNull() is not { } box)
            return;

        var pressed = isTapBox(box, TouchInputType.Press, AnyFinger);
        if (pressed >= 0 && _fingerId == NoFinger)
            _fingerId = isTapBox(box, TouchInputType.Press, AnyFinger);

        if (_fingerId != NoFinger || pressed >= 0)
        {
            var across = normalizeTapBox(box, _fingerId);
            var size = image.RectTransform.SizeDelta;
            image.RectTransform.AnchoredPosition = new Vector2(across.X * size.X, across.Y * size.Y);
        }
        else
        {
            image.RectTransform.AnchoredPosition = Vector2.Zero;
        }

        if (_fingerId != NoFinger && !isPress(_fingerId))
            _fingerId = NoFinger;
    }
}
