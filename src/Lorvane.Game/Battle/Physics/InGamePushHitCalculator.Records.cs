namespace Lorvane.Game.Battle;

public sealed partial class InGamePushHitCalculator
{
    /// <summary>What a slot is: its masks, flags and size.</summary>
    public struct SphereBase
    {
        public uint selfMask;
        public uint hitMask;
        public InGameColliderTypeMask callbackMask;
        public bool enable;
        public bool active;
        public bool hitStageOnly;
        public float radius;
        public float mass;

        public readonly bool enableAndActive => enable && active;

        public readonly bool enableAndActiveTarget => enable && active && !hitStageOnly;
    }

    /// <summary>A sphere's state between frames. The force power is a steady push that damping never touches.</summary>
    public struct SphereParam
    {
        public Vector3 center;
        public Vector3 velocity;
        public Vector3 forcePower;
    }

    /// <summary>A sphere's working state within one pass.</summary>
    public struct SphereVariable
    {
        public Vector3 center;
        public Vector3 velocity;
        public float unCheckTime;
        public Vector3 checkCenter;
        public float checkRadius;
    }

    /// <summary>The contact a sphere chose in one round; <see cref="backTime"/> counts back from the end of the checked time.</summary>
    public struct HitTarget
    {
        public int targetIndex;
        public Vector3 hitPos;
        public float backTime;
    }
}
