namespace Lorvane.Engine;

public sealed partial class SoundMixer
{
    /// <summary>The left and right gains of a cue placed at <paramref name="position"/>, as the listener hears it.</summary>
    internal (float Left, float Right) Spatialise(Vector3 position, Cue cue)
    {
        var listener = Listener.IsAlive() ? Listener : null;
        var offset = position - (listener?.Position ?? Vector3.Zero);
        float distance = offset.Length;
        float loudness = Attenuation(distance, cue.NearDistance, cue.FarDistance);
        if (loudness <= 0)
            return (0, 0);

        // Equal power across the stereo field, so that a cue keeps its loudness as it passes from side to side.
        var right = listener?.Right ?? Vector3.Right;
        float side = distance > Maths.TinyLength ? Math.Clamp(Vector3.Dot(offset / distance, right), -1, 1) : 0;
        float angle = (side + 1) * MathF.PI / 4;
        return (loudness * MathF.Cos(angle) * MathF.Sqrt(2), loudness * MathF.Sin(angle) * MathF.Sqrt(2));
    }

    /// <summary>Full inside the near distance, falling off as near over distance, and faded to nothing at the far one.</summary>
    internal static float Attenuation(float distance, float near, float far)
    {
        near = Math.Max(near, Maths.TinyLength);
        if (distance <= near)
            return 1;
        if (distance >= far)
            return 0;

        return near / distance * ((far - distance) / (far - near));
    }
}
