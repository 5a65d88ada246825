namespace Lorvane.Engine;

public abstract partial class VirtualView<TItem>
{
    /// <summary>Below this speed, in units a second, a gliding view is taken as coming to rest.</summary>
    private const float RestingSpeed = 60f;

    /// <summary>How long the last stretch to a whole line takes.</summary>
    private const float SettleSeconds = 0.15f;

    private float _restedAt = float.NaN;
    private bool _isSettling;
    private float _settledOffset;

    /// <summary>
    /// Whether the view comes to rest on a whole line: once a drag, a glide or the wheel ends between two lines, it moves on to
    /// the line it was heading for, so that a view sized to whole lines never shows one cut through.
    /// </summary>
    [Stored] public bool RestsOnLines;

    private void SettleOnLine()
    {
        if (_isSettling)
        {
            // A drag or the wheel that moves the view on its way to a line takes it over; it settles again once that ends.
            bool isTakenOver = Scroll.IsDragging || MathF.Abs(Offset - _settledOffset) > 0.5f;
            if (isTakenOver)
                _scrollTo = null;
            _isSettling = IsScrollingTo;
            if (_isSettling)
                return;
        }

        if (!RestsOnLines || _items.Count == 0 || Step <= 0f || IsScrollingTo || Scroll.IsDragging)
            return;
        if (Scroll.Velocity.Length > RestingSpeed)
            return;

        float position = ScrollPosition;
        float last = MathF.Max(ContentLength - ViewLength, 0f) / Step;
        float target = MathF.Min(LineToRestOn(position, _restedAt), last);
        if (MathF.Abs(position - target) * Step < 0.5f)
        {
            _restedAt = target;
            return;
        }

        Scroll.StopMovement();
        _scrollTo = (Offset, target * Step, SettleSeconds, 0f);
        _isSettling = true;
    }

    /// <summary>Notes where the settling move left the view, so that a move by anything else is seen next frame.</summary>
    private void NoteSettledOffset()
    {
        if (_isSettling)
            _settledOffset = Offset;
    }

    /// <summary>
    /// The line a view between lines comes to rest on: onwards in the way it moved since it last rested, so that a short push
    /// still turns a line; the nearer line when it has not rested yet.
    /// </summary>
    public static float LineToRestOn(float position, float restedAt)
    {
        if (float.IsNaN(restedAt) || MathF.Abs(position - restedAt) < 0.001f)
            return MathF.Round(position);
        return position > restedAt ? MathF.Ceiling(position - 0.001f) : MathF.Floor(position + 0.001f);
    }
}
