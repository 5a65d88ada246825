/*
 * Throws a single small cube with a physics body and retires it once it has lain still. setup
 * takes the body, building it on first use, links the cube to its group, creates its view and
 * launches it; update counts down the rest time and calls release. The body is kept for the next
 * setup, while _work and _group mark whether the cube is in use. The view reads position,
 * rotation, scale and visibility back from this object.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGameGraphicsCubeEffect
{
    /// <summary>One small cube of a burst: a body of its own in the battle's physics, shown by an element cube view.</summary>
    public sealed class CubeObject : IInGameGraphicTransform
    {
        public const float CUBE_SIZE_HALF = 0.8f;
        public const float TIME_MIN = 1f;
        public const float TIME_MAX = 2f;
        public const float DROP_DIST_MIN = 0.1f;
        public const float DROP_DIST_MAX = 2f;

        private const float SPREAD_ANGLE = 0.2f;
        private const float TORQUE_RATE = 100f;

        private Work? _work;
        private Body? _rigidbody;
        private BoxCollider? _collider;
        private CubeObjectGroup? _group;
        private InGameGraphicsObjectId _graphic = InGameGraphicsObjectId.Invalid;
        private float _stopTimer;

        public bool isEnable => _work != null;

        public InGameGraphicsObjectId Graphic => _graphic;

        /// <summary>Made once, when the pool runs dry: a loose box with its weight a little off centre so that it tumbles.</summary>
        private void build()
        {
            if (InGamePhysicsManager.Instance is not { } physics)
                return;
            var s = InGameConfig.CUBE_EFF_CUBE_SCALE;
            // With a scale of 1 the box has edges of 1.6, and its centre of mass shifts by up to
            // 0.4 on each axis, half the way to a face.
            var h = s * CUBE_SIZE_HALF * 0.5f;
            _rigidbody = physics.createRigidbody("EffCube", InGameColliderType.EffectCube);
            _rigidbody.CenterOfMass = new Vector3(ViewRandom.random(-h, h), ViewRandom.random(-h, h), ViewRandom.random(-h, h));
            _collider = _rigidbody.SceneObject.AddComponent<BoxCollider>();
            _collider.Size = Vector3.One * (s * CUBE_SIZE_HALF * 2f);
            physics.registerSourceObject(_collider, InGameColliderType.EffectCube, FwMultiplayReplicatorId.Invalid);
            _rigidbody.SceneObject.SetActive(false);
        }

        public void setup(Work work, CubeObjectGroup group, Element element, Vector3 startPos, float baseAngle)
        {
            // Without a physics manager build leaves the body null; the cube is still set up, but
            // does not move and stays until its group releases it.
            if (_rigidbody == null)
                build();
            (_work, _group) = (work, group);
            _rigidbody?.SceneObject.SetActive(true);
            _graphic = InGameGraphicsManager.Instance?.createElementCube(this, element) ?? InGameGraphicsObjectId.Invalid;
            var t = ViewRandom.random(TIME_MIN, TIME_MAX);
            var d = ViewRandom.random(DROP_DIST_MIN, DROP_DIST_MAX);
            // The angle is in radians. The group passes the angle at which it placed the cube
            // around the burst's centre, so cubes fly outward, give or take 0.2.
            var a = baseAngle + ViewRandom.random(-SPREAD_ANGLE, SPREAD_ANGLE);
            if (_rigidbody is { } body)
            {
                body.Position = startPos;
                body.Rotation = Quaternion.FromEuler(ViewRandom.random(0f, 360f), ViewRandom.random(0f, 360f), ViewRandom.random(0f, 360f));
                // A reused body may still carry motion, so it is cleared before the new launch.
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
                // The arc is aimed at a point level with the start, d away along the angle, to be
                // reached in t seconds. If no velocity is found, the cube simply drops.
                if (FwParabola.calcFromTime(out var v, startPos, startPos + new Vector3(d * MathF.Cos(a), 0f, d * MathF.Sin(a)), t))
                {
                    FwParabola.setRigidbody(body, v);
                    // The axis is level and at right angles to the flight, so the cube rolls
                    // forward: a velocity along +X gives an impulse along -Z.
                    body.AddAngularImpulse(new Vector3(v.Z, 0f, -v.X) * TORQUE_RATE);
                }
            }

            _stopTimer = InGameConfig.CUBE_EFF_STOP_TIME;
        }

        /// <summary>A cube at rest for a moment goes away; it stays in its group until the group ends.</summary>
        public void update(float deltaTime)
        {
            if (!isEnable || _rigidbody == null)
                return;
            if (!_rigidbody.IsAsleep)
            {
                // Any waking, such as a knock from another cube, starts the full wait again.
                _stopTimer = InGameConfig.CUBE_EFF_STOP_TIME;
                return;
            }

            _stopTimer -= deltaTime;
            if (_stopTimer <= 0f)
                release();
        }

        public void release()
        {
            // A null group means the cube was already released. The group releases its cubes again
            // when it ends, and this makes that second call harmless.
            if (_group == null)
                return;
            _group = null;
            if (_rigidbody != null)
            {
                _rigidbody.Velocity = Vector3.Zero;
                _rigidbody.AngularVelocity = Vector3.Zero;
                _rigidbody.SceneObject.SetActive(false);
            }

            InGameGraphicsManager.Instance?.releaseObject(_graphic);
            // Makes isEnable false, which stops further updates and leaves the cube out of the
            // group's bounds.
            _work = null;
            _graphic = InGameGraphicsObjectId.Invalid;
        }

        public Bounds getBounds() => _collider?.Bounds ?? new Bounds(getPosition(), Vector3.Zero);

        public Vector3 getPosition() => _rigidbody?.Position ?? Vector3.Zero;

        public Quaternion getRotation() => _rigidbody?.Rotation ?? Quaternion.Identity;

        public Vector3 getScale() => Vector3.One * InGameConfig.CUBE_EFF_CUBE_SCALE;

        /// <summary>
        /// Visibility is decided for the whole burst by its group, and is false once the cube is
        /// released.
        /// </summary>
        public bool isVisible() => _group is { isVisible: true };
    }
}
