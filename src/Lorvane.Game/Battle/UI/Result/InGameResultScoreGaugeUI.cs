namespace Lorvane.Game.Battle;

/// <summary>The score gauge: a fill against the top of the scale, with a line and a number at each rank's border.</summary>
public sealed class InGameResultScoreGaugeUI : FwUIBase
{
    public enum Border
    {
        C = 0,
        B = 1,
        A = 2,
        S = 3,
    }

    [Stored] private Image? _gauge;
    [Stored] private FwTextUIBase?[] _points = [];
    [Stored] private RectTransform? _lineParent;
    [Stored] private RectTransform?[] _lines = [];
    private float _maxPoint = 10000f;

    public void setMaxPoint(float max) => _maxPoint = max;

    public void setBorder(Border border, float point)
    {
        var index = (int)border;
        if (index < _lines.Length && _lines[index] is { } line && _lineParent != null)
            line.AnchoredPosition = new Vector2(_lineParent.Rect.Width * point / _maxPoint, line.AnchoredPosition.Y);
        if (index < _points.Length)
            _points[index]?.setText(AmountText.of((long)point));
    }

    public void setPoint(float point)
    {
        if (_gauge != null)
            _gauge.FillAmount = Math.Clamp(point / _maxPoint, 0f, 1f);
    }
}
