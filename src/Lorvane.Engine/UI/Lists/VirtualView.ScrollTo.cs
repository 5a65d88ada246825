namespace Lorvane.Engine;

public abstract partial class VirtualView<TItem>
{
    private (float From, float To, float Seconds, float Elapsed)? _scrollTo;

    public bool IsScrollingTo => _scrollTo is not null;

    /// <summary>
    /// Scrolls so that an item stands at a place in the view: 0 at its start, 0.5 in the middle, 1 at its end. Over a duration the
    /// move eases out; with none it is immediate.
    /// </summary>
    public void ScrollTo(int index, float duration = 0f, float alignment = 0.5f)
    {
        if (_items.Count == 0)
            return;

        int line = Math.Clamp(index, 0, _items.Count - 1) / CellsPerLine;
        float target = PaddingStart + line * Step - (ViewLength - CellSize[Main]) * alignment;
        target = Maths.Clamp(target, 0f, MathF.Max(ContentLength - ViewLength, 0f));
        if (duration <= 0f)
        {
            _scrollTo = null;
            SetOffset(target);
            return;
        }

        _scrollTo = (Offset, target, duration, 0f);
    }

    private void AdvanceScrollTo()
    {
        if (_scrollTo is not { } move)
            return;

        if (Scroll.IsDragging)
        {
            _scrollTo = null;
            return;
        }

        float elapsed = move.Elapsed + Clock.UnscaledDeltaTime;
        float t = Maths.Clamp01(elapsed / move.Seconds);
        _scrollTo = t >= 1f ? null : move with { Elapsed = elapsed };
        SetOffset(Maths.LerpUnclamped(move.From, move.To, 1f - (1f - t) * (1f - t)));
    }
}
