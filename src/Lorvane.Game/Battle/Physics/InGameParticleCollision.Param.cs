/*
 * Holds one moment of an effect as plain values and blends two such moments, so a sweep can test a
 * shape between frames.
 */
using System.Globalization;

namespace Lorvane.Game.Battle;

public sealed partial class InGameParticleCollision
{
    /// <summary>Where an effect is at one moment: its own time, which its shape curves run on, and its world pose.</summary>
    public struct Param(float time, Vector3 pos, Quaternion rot, float scale)
    {
        public float _time = time;
        public Vector3 _pos = pos;
        public Quaternion _rot = rot;
        public float _scale = scale;

        public void setup(float time, Vector3 pos, Quaternion rot, float scale) => (_time, _pos, _rot, _scale) = (time, pos, rot, scale);

        /// <summary>
        /// Clamping t first keeps the result between a and b, which is why the unclamped position
        /// blend is enough; times 1 and 3 at t 0.25 give 1.5, and t 1.4 gives 3.
        /// </summary>
        public static Param lerp(in Param a, in Param b, float t)
        {
            t = Math.Clamp(t, 0f, 1f);
            return new Param(
                a._time + ((b._time - a._time) * t),
                Vector3.LerpUnclamped(a._pos, b._pos, t),
                Quaternion.Lerp(a._rot, b._rot, t),
                a._scale + ((b._scale - a._scale) * t));
        }

        public override readonly string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "(Time:{0}, Pos:{1}, Rot:{2}, Scale:{3})", _time, _pos, _rot, _scale);
    }
}
