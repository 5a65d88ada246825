namespace Lorvane.Game.Battle;

public sealed partial class InGameStageItems
{
    /// <summary>
    /// A cube thrown out onto the stage: it flies, lands and lies until picked up or until it vanishes. The master's copy is a
    /// real falling body; the other members place theirs where the master's is.
    /// </summary>
    public sealed class DropCube : IInGameGraphicsCube
    {
        private Body? _body;
        private BoxCollider? _collider;

        /// <summary>The battle cube it stands for.</summary>
        [SerializeSyncField]
        public InGameDropId DropId { get; set; } = InGameDropId.Invalid;

        /// <summary>When it lands; from then on it can be picked up.</summary>
        [SerializeSyncField]
        public InGameTime AvailableTime { get; set; }

        [SerializeSyncField]
        public bool Use { get; set; }

        /// <summary>The body's centre, as the master's physics left it.</summary>
        [SerializeSyncField]
        public Vector3 Position { get; set; }

        [SerializeSyncField]
        public Quaternion Rotation { get; set; } = Quaternion.Identity;

        /// <summary>When this member last asked for it.</summary>
        public InGameTime GetRequestTime = InGameTime.Min;

        public static float Edge => 2f * InGameDef.CUBE_SIZE_HALF * InGameConfig.CUBE_SCALE_FIELD;

        public Vector3 getPosition() => Position;

        public Quaternion getRotation() => Rotation;

        public Vector3 getScale() => Vector3.One * InGameConfig.CUBE_SCALE_FIELD;

        public bool isVisible() => Use;

        public bool isGround() => AvailableTime <= Now;

        public bool isBlink() => Use && AvailableTime.addTime(InGameConfig.CUBE_DROP_TIME - InGameConfig.CUBE_DROP_BLINK_TIME) < Now;

        public bool isLanded() => Use && AvailableTime <= Now;

        private InGameGraphicsObjectId _graphicsId = InGameGraphicsObjectId.Invalid;
        private InGameDropId _setTypeId = InGameDropId.Invalid;

        /// <summary>The body is awake exactly while the cube is in use, and its view shows the cube it stands for.</summary>
        internal void update()
        {
            if (Use)
                ensureBody();
            if (_body is not null && _body.SceneObject.IsActive != Use)
                _body.SceneObject.SetActive(Use);
            if (Use)
                showAs(DropId);
            else if (_graphicsId.IsValid)
                releaseGraphics();
        }

        private void showAs(InGameDropId dropId)
        {
            if (_setTypeId == dropId)
                return;
            releaseGraphics();
            if (InGameGraphicsManager.Instance is { } graphics && InGameResourceManager.Instance?.getCubeData(dropId) is { } data)
            {
                _graphicsId = graphics.createCube(this, data, InGameGraphicsCube.Type.Drop);
                _setTypeId = dropId;
            }
        }

        private void releaseGraphics()
        {
            InGameGraphicsManager.Instance?.releaseObject(_graphicsId);
            (_graphicsId, _setTypeId) = (InGameGraphicsObjectId.Invalid, InGameDropId.Invalid);
        }

        /// <summary>Launches the cube with its foot at the start, turned at random and spinning with the throw.</summary>
        internal void startUse(InGameDropId dropId, Vector3 startPos, Vector3 vec, InGameTime availableTime)
        {
            var body = ensureBody();
            body.SceneObject.SetActive(true);
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            body.Position = startPos + new Vector3(0f, Edge * 0.5f, 0f);
            body.Rotation = randomRotation();
            FwParabola.setRigidbody(body, vec);
            body.AddAngularImpulse(new Vector3(vec.Z, 0f, -vec.X));
            (Position, Rotation) = (body.Position, body.Rotation);
            (DropId, AvailableTime, Use) = (dropId, availableTime, true);
        }

        internal void endUse()
        {
            _body?.SceneObject.SetActive(false);
            Use = false;
        }

        /// <summary>The master publishes where its body went.</summary>
        internal void postPhysicsUpdateMaster()
        {
            if (Use && _body is not null)
                (Position, Rotation) = (_body.Position, _body.Rotation);
        }

        /// <summary>The other members hold their body where the master's is.</summary>
        internal void postPhysicsUpdateReplica()
        {
            if (!Use || _body is null)
                return;
            (_body.Position, _body.Rotation) = (Position, Rotation);
            (_body.Velocity, _body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        }

        internal void dispose()
        {
            releaseGraphics();
            if (_collider.IsAlive())
            {
                Physics?.removeCollider(_collider.Id);
                _collider.SceneObject.Destroy();
            }

            (_collider, _body) = (null, null);
        }

        private Body ensureBody()
        {
            if (_body is not null)
                return _body;
            var physics = Physics ?? throw new InvalidOperationException("A drop cube falls only inside a battle.");
            _body = physics.createRigidbody("DropCube", InGameColliderType.DropCube);
            _collider = _body.SceneObject.AddComponent<BoxCollider>();
            _collider.Size = Vector3.One * Edge;
            physics.registerSourceObject(_collider, InGameColliderType.DropCube, Multiplay.FwMultiplayReplicatorId.Invalid);
            if (physics.getSourceObject(_collider) is { } record)
                record.UserObject = this;
            _body.Mass = 1f;
            return _body;
        }

        /// <summary>A rotation drawn evenly over every orientation.</summary>
        private static Quaternion randomRotation()
        {
            var (u1, u2, u3) = (SharedRandom.random(1f), SharedRandom.random(1f), SharedRandom.random(1f));
            var (a, b) = (MathF.Sqrt(1f - u1), MathF.Sqrt(u1));
            var (t2, t3) = (2f * MathF.PI * u2, 2f * MathF.PI * u3);
            return new Quaternion(a * MathF.Sin(t2), a * MathF.Cos(t2), b * MathF.Sin(t3), b * MathF.Cos(t3));
        }
    }
}
