namespace Lorvane.Game.Battle;

/// <summary>
/// One bar of an HP gauge: the fraction drawn now chases a target, taking the next queued target only once it has settled,
/// so that hits that come during a movement play one after another.
/// </summary>
internal sealed class HpBar(float delay, float speed, bool approximateSettle)
{
    private const float SnapDistance = 0.001f;

    private readonly Queue<(float Due, float Rate)> _queue = new();

    public float View { get; private set; } = 1f;

    public float Target { get; private set; } = 1f;

    public void enqueue(float now, float rate) => _queue.Enqueue((now + delay, rate));

    public void jump(float rate)
    {
        View = Target = rate;
        _queue.Clear();
    }

    public void clearQueue() => _queue.Clear();

    /// <summary>Moves one frame on; true when the drawn fraction changed.</summary>
    public bool step(float now)
    {
        if (isSettled())
        {
            while (_queue.TryPeek(out var next) && next.Due <= now)
                Target = _queue.Dequeue().Rate;
            return false;
        }

        float gap = Target - View;
        View = MathF.Abs(gap) <= SnapDistance ? Target : View + (speed * gap);
        return true;
    }

    private bool isSettled() => approximateSettle ? approximately(View, Target) : View == Target;

    private static bool approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
