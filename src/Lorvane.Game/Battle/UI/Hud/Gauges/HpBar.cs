namespace Lorvane.Game.Battle;

/// <summary>
/// How one bar of an HP gauge moves: the fraction drawn now chases a target, taking the next queued target only once it has
/// settled, so that hits that come during a movement play one after another. The gauges keep each bar's fractions and queue.
/// </summary>
internal static class HpBar
{
    private const float SnapDistance = 0.001f;

    /// <summary>A fraction to move to once its delay has passed.</summary>
    public static void enqueue(Queue<(float Due, float Rate)> queue, float now, float delay, float rate) => queue.Enqueue((now + delay, rate));

    /// <summary>Draws the fraction at once, dropping whatever was queued.</summary>
    public static void jump(ref float view, ref float target, Queue<(float Due, float Rate)> queue, float rate)
    {
        view = target = rate;
        queue.Clear();
    }

    /// <summary>Moves one frame on; true when the drawn fraction changed.</summary>
    public static bool step(ref float view, ref float target, Queue<(float Due, float Rate)> queue, float now, float speed, bool approximateSettle)
    {
        if (approximateSettle ? approximately(view, target) : view == target)
        {
            while (queue.TryPeek(out var next) && next.Due <= now)
                target = queue.Dequeue().Rate;
            return false;
        }

        float gap = target - view;
        view = MathF.Abs(gap) <= SnapDistance ? target : view + (speed * gap);
        return true;
    }

    private static bool approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
