/*
 * Evaluates one collision shape of an attack effect at a given time. CollisionData holds the keyed
 * curves and the active window; getCollisionTimeData samples them into a CollisionTimeData, and
 * getTranslateCollisionTimeData then carries that sample into the effect's pose. Each step asks
 * uses, and through it the type's row in HasFlags, so curves the type lacks are neither read nor
 * moved.
 */
namespace Lorvane.Game.Presentation;

// One shape, and one shape sampled at one time.
public partial class FwParticleCollision
{
    public class CollisionData
    {
        [Stored] public CollisonType _type;
        [Stored] public Vector3Curve _pos0 = new();
        /// <summary>
        /// A point for a type with Pos1 but a size for a type with Pos1Size, so both parameters
        /// read this one curve.
        /// </summary>
        [Stored] public Vector3Curve _pos1 = new();
        [Stored] public FloatCurve _radius = new(1f);
        [Stored] public Vector3Curve _rotation = new();
        [Stored] public FloatCurve _thick = new(0.2f);
        [Stored] public ActiveTimeType _activeTimeType = ActiveTimeType.Always;
        [Stored] public float _activeStart;
        [Stored] public float _activeEnd = 1f;

        public float MaxTime
        {
            // Keys on a curve the type does not use add no time: a Sphere whose position and
            // radius end at 0.8 gives 0.8 even if _thick has a key at 2.
            get
            {
                var time = 0f;
                if (uses(HasParam.Pos0))
                    time = Math.Max(time, _pos0.MaxTime);

                if (uses(HasParam.Pos1) || uses(HasParam.Pos1Size))
                    time = Math.Max(time, _pos1.MaxTime);

                if (uses(HasParam.Radius))
                    time = Math.Max(time, getTime(_radius.f));

                if (uses(HasParam.Rotation))
                    time = Math.Max(time, _rotation.MaxTime);

                if (uses(HasParam.Thick))
                    time = Math.Max(time, getTime(_thick.f));

                return time;
            }
        }

        /// <summary>
        /// Both bounds belong to the window: with Range from 0.5 to 0.6, a time of exactly 0.6 is
        /// active. A Range whose start lies after its end is never active.
        /// </summary>
        public bool isActive(float time) => _activeTimeType switch
        {
            ActiveTimeType.Always => true,
            ActiveTimeType.StartTime => time >= _activeStart,
            ActiveTimeType.EndTime => time <= _activeEnd,
            ActiveTimeType.Range => _activeStart <= time && time <= _activeEnd,
            _ => false,
        };

        /// <summary>The step between two samples passed over the whole window, so that neither saw the shape active.</summary>
        public bool checkJumpedOut(float time0, float time1) =>
            _activeTimeType == ActiveTimeType.Range && _activeStart <= _activeEnd && time0 < _activeStart && time1 > _activeEnd;

        public CollisionTimeData getCollisionTimeData(float time)
        {
            // An inactive shape is still sampled in full; only the flag tells the caller to pass
            // over it.
            var data = new CollisionTimeData { _type = _type, _isActive = isActive(time) };
            if (uses(HasParam.Pos0))
                data._pos0 = _pos0.getValue(time);

            if (uses(HasParam.Pos1) || uses(HasParam.Pos1Size))
                data._pos1 = _pos1.getValue(time);

            if (uses(HasParam.Radius))
                data._radius = _radius.getValue(time);

            if (uses(HasParam.Thick))
                data._thick = _thick.getValue(time);

            if (uses(HasParam.Rotation))
                data._rotation = Quaternion.FromEuler(_rotation.getValue(time));

            return data;
        }

        /// <summary>Placed by the effect's pose and scale. The wall thickness does not scale.</summary>
        public CollisionTimeData getTranslateCollisionTimeData(float time, Vector3 pos, Quaternion rot, float scale)
        {
            var data = getCollisionTimeData(time);
            // With pos (10, 0, 0), no rotation and scale 2, a point at (1, 0, 0) lands at (12, 0,
            // 0).
            if (uses(HasParam.Pos0))
                data._pos0 = pos + rot * data._pos0 * scale;

            if (uses(HasParam.Pos1))
                data._pos1 = pos + rot * data._pos1 * scale;

            // A size has no place in the world, so it takes the scale but neither the position nor
            // the rotation.
            if (uses(HasParam.Pos1Size))
                data._pos1 *= scale;

            if (uses(HasParam.Radius))
                data._radius *= scale;

            // The shape's own turn applies first and the effect's after it; swapping the factors
            // would give another orientation.
            if (uses(HasParam.Rotation))
                data._rotation = rot * data._rotation;

            return data;
        }

        private bool uses(HasParam param) => hasParam(_type, param);
    }

    /// <summary>A shape at one time. Parameters the type does not use are zero; so is an unused rotation.</summary>
    public struct CollisionTimeData
    {
        public CollisonType _type;
        public Vector3 _pos0;
        public Vector3 _pos1;
        public float _radius;
        public Quaternion _rotation;
        public float _thick;
        public bool _isActive;

        /// <summary>
        /// A capsule has two end points and no middle of its own, so ends at heights 0 and 2 give a
        /// centre at height 1.
        /// </summary>
        public readonly Vector3 Center => _type == CollisonType.Capsule ? (_pos0 + _pos1) * 0.5f : _pos0;
    }
}
