namespace Lorvane.Content;

/// <summary>
/// How far each pixel of a picture lies from the nearest pixel of a shape, squared, in two sweeps (down the columns, then along
/// the rows) of the lower envelope of parabolas: the time grows with the picture, not with how far the outline reaches.
/// </summary>
internal static class InkDistance
{
    /// <summary>Farther than any picture is wide; a sum of two stays finite.</summary>
    private const float Far = 1e20f;

    public static float[] Squared(float[] values, int width, int height, Func<float, bool> isInside)
    {
        var distance = new float[width * height];
        for (var i = 0; i < distance.Length; i++)
            distance[i] = isInside(values[i]) ? 0 : Far;

        var line = new Line(Math.Max(width, height));
        for (var x = 0; x < width; x++)
            line.Sweep(distance, start: x, step: width, count: height);
        for (var y = 0; y < height; y++)
            line.Sweep(distance, start: y * width, step: 1, count: width);
        return distance;
    }

    /// <summary>One row or column at a time, with room kept for the longest.</summary>
    private sealed class Line(int length)
    {
        private readonly float[] _given = new float[length];
        private readonly int[] _lowest = new int[length];
        private readonly float[] _from = new float[length + 1];

        public void Sweep(float[] distance, int start, int step, int count)
        {
            for (var i = 0; i < count; i++)
                _given[i] = distance[start + i * step];

            // The parabolas that make the envelope, each lowest from _from[k] on.
            var k = 0;
            (_lowest[0], _from[0], _from[1]) = (0, float.NegativeInfinity, float.PositiveInfinity);
            for (var q = 1; q < count; q++)
            {
                var meets = Meeting(q, _lowest[k]);
                while (meets <= _from[k])
                    meets = Meeting(q, _lowest[--k]);
                k++;
                (_lowest[k], _from[k], _from[k + 1]) = (q, meets, float.PositiveInfinity);
            }

            k = 0;
            for (var q = 0; q < count; q++)
            {
                while (_from[k + 1] < q)
                    k++;
                var across = q - _lowest[k];
                distance[start + q * step] = across * across + _given[_lowest[k]];
            }
        }

        private float Meeting(int q, int p) => ((_given[q] + q * q) - (_given[p] + p * p)) / (2f * (q - p));
    }
}
