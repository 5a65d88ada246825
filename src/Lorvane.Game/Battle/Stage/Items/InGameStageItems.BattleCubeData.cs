/*
 * Ties one placed cube or item to its trigger collider, its view and a synchronised word of flags.
 * The collider's source record points back to this object, which is how a pickup request gets from
 * the touched collider to the cube. Spawning and taking only set flags; updateActive then switches
 * the collider's scene object to match them. dispose gives up both the view and the collider.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGameStageItems
{
    /// <summary>One cube or item of the stage, with its trigger and its taken, shown and spawning flags.</summary>
    public sealed class BattleCubeData : IInGameGraphicsCube
    {
        /// <summary>
        /// These are bit positions for setFlag and getFlag, not masks: spawned alone makes flags 2,
        /// and spawned with dead makes 3.
        /// </summary>
        public const int dead = 0;
        public const int spawned = 1;
        public const int spawnRequest = 2;

        /// <summary>
        /// Local offsets that raise the shape above its transform; the sphere's centre is one
        /// radius up, so its lowest point sits on the drop's position.
        /// </summary>
        private static readonly Vector3 CubeCenter = new(0f, InGameDef.CUBE_SIZE_HALF, 0f);
        private static readonly Vector3 ItemCenter = new(0f, ITEM_HIT_RADIUS, 0f);

        private readonly InGameStageItems? _owner;

        /// <summary>
        /// Leaves CubeData null despite its type, with no owner, collider or view. isVisible still
        /// answers false, because the null owner ends the call before CubeData is read.
        /// </summary>
        public BattleCubeData()
        {
            CubeData = null!;
        }

        /// <summary>
        /// The collider is made before the view, since the view is handed this object and its
        /// position and rotation are read from the collider.
        /// </summary>
        public BattleCubeData(InGameStageCubeResourceLoader.CubeData cubeData, string name, InGameStageItems owner)
        {
            CubeData = cubeData;
            _owner = owner;
            Collider = createCollider(cubeData, name);
            GraphicsId = createGraphics();
        }

        /// <summary>Its view: a cube of its kind or its item; none in a battle without pictures.</summary>
        public InGameGraphicsObjectId GraphicsId { get; private set; } = InGameGraphicsObjectId.Invalid;

        private InGameGraphicsObjectId createGraphics()
        {
            if (InGameGraphicsManager.Instance is not { } graphics)
                return InGameGraphicsObjectId.Invalid;
            return CubeData.isCube() ? graphics.createCube(this, CubeData, InGameGraphicsCube.Type.Battle) : graphics.createItem(this, CubeData._itemId);
        }

        public InGameStageCubeResourceLoader.CubeData CubeData { get; }

        public Collider? Collider { get; }

        /// <summary>When this member last asked for it, to ask at most once a second.</summary>
        public InGameTime GetRequestTime = InGameTime.Min;

        [SerializeSyncField]
        public uint flags { get; set; }

        /// <summary>
        /// Changes one bit and keeps the others: from 2, setting dead gives 3, and clearing spawned
        /// then gives 1. The index must stay within 0 to 31, as a shift by 32 wraps round to bit 0.
        /// </summary>
        public void setFlag(int index, bool flag) => flags = flag ? flags | (1u << index) : flags & ~(1u << index);

        public bool getFlag(int index) => (flags & (1u << index)) != 0;

        /// <summary>
        /// Dead outranks spawned, so taking a cube need not clear its spawned bit.
        /// </summary>
        public bool isOnStage() => getFlag(spawned) && !getFlag(dead);

        /// <summary>
        /// Lifts the transform's position by half a cube at field scale, for items as well as
        /// cubes.
        /// </summary>
        public Vector3 getPosition() => (Collider?.Transform.LocalPosition ?? Vector3.Zero) + new Vector3(0f, InGameConfig.CUBE_SCALE_FIELD * InGameDef.CUBE_SIZE_HALF, 0f);

        public Quaternion getRotation() => Collider?.Transform.LocalRotation ?? Quaternion.Identity;

        public Vector3 getScale() => Vector3.One * InGameConfig.CUBE_SCALE_FIELD;

        public bool isVisible() => _owner?.isCubeVisible(CubeData._dropId) ?? false;

        public bool isGround() => true;

        internal void updateActive()
        {
            // Flags can also change through synchronisation, so the active state is worked out
            // afresh here and set only when it differs.
            if (Collider is not null && Collider.SceneObject.IsActive != isOnStage())
                Collider.SceneObject.SetActive(isOnStage());
        }

        internal void moveTo(Vector3 pos)
        {
            if (Collider is not null)
                Collider.Transform.LocalPosition = pos;
        }

        /// <summary>
        /// Resetting the id keeps a second call from releasing the same view twice, and the
        /// collider leaves physics while its id can still be read.
        /// </summary>
        internal void dispose()
        {
            InGameGraphicsManager.Instance?.releaseObject(GraphicsId);
            GraphicsId = InGameGraphicsObjectId.Invalid;
            if (Collider.IsAlive())
            {
                Physics?.removeCollider(Collider.Id);
                Collider.SceneObject.Destroy();
            }
        }

        /// <summary>A cube gets a box trigger, an item a sphere, at the drop's place, scaled to the field's cube size.</summary>
        private Collider? createCollider(InGameStageCubeResourceLoader.CubeData data, string name)
        {
            // Without physics there is no collider, and the position then falls back to the origin
            // plus the lift.
            if (Physics is not { } physics)
                return null;
            Collider collider = data.isCube()
                ? physics.createBoxCollider($"Cube_{name}", InGameColliderType.Cube, CubeCenter, Vector3.One * InGameDef.CUBE_SIZE, Multiplay.FwMultiplayReplicatorId.Invalid)
                : physics.createSphereCollider($"Item_{name}", InGameColliderType.Item, ItemCenter, ITEM_HIT_RADIUS, Multiplay.FwMultiplayReplicatorId.Invalid);
            // Pickup requests look up this link and ignore a collider whose UserObject is not the
            // expected kind.
            if (physics.getSourceObject(collider) is { } record)
                record.UserObject = this;
            collider.Transform.LocalPosition = data.getPosition();
            collider.Transform.LocalRotation = data.getRotation();
            collider.Transform.LocalScale = Vector3.One * InGameConfig.CUBE_SCALE_FIELD;
            collider.IsTrigger = true;
            return collider;
        }
    }
}
