namespace Lorvane.Engine;

/// <summary>The two keys around a moment, and how far the value has travelled between them.</summary>
internal readonly record struct KeySpan(int From, int To, float Progress)
{
    public static KeySpan Find(float[] times, Ease[] eases, float time)
    {
        var to = 0;
        while (to < times.Length && times[to] <= time)
        {
            to++;
        }

        if (to == 0 || to == times.Length)
        {
            var end = Math.Max(to - 1, 0);
            return new KeySpan(end, end, 0f);
        }

        var t = (time - times[to - 1]) / (times[to] - times[to - 1]);
        return new KeySpan(to - 1, to, to < eases.Length ? eases[to].At(t) : t);
    }

    public float Mix(float from, float to) => from + (to - from) * Progress;
}
