namespace Lorvane.Game.DevTools;

public sealed partial class ParticleViewerSceneController
{
    /// <summary>Where the effect plays and how the camera looks at it. The fields' order is the order of the debug page's rows.</summary>
    public sealed class PresetData
    {
        private const float PositionTolerance = 9.9999994e-11f;
        private const float RotationTolerance = 0.999999f;

        public string Name = "";
        public bool StageVisible = true;
        [Range(-100f, 100f)] public float ParticlePos_X;
        [Range(-100f, 100f)] public float ParticlePos_Y;
        [Range(-100f, 100f)] public float ParticlePos_Z;
        [Range(-100f, 100f)] public float CameraOffsetPos_X;
        [Range(-100f, 100f)] public float CameraOffsetPos_Y;
        [Range(-100f, 100f)] public float CameraOffsetPos_Z;
        [Range(-100f, 100f)] public float CameraRot_X;
        [Range(-100f, 100f)] public float CameraRot_Y;
        [Range(-100f, 100f)] public float CameraRot_Z;
        [Range(0.01f, 10f)] public float CameraNear;
        [Range(500f, 10000f)] public float CameraFar;
        [Range(5f, 180f)] public float CameraFovy;

        public Vector3 ParticlePos => new(ParticlePos_X, ParticlePos_Y, ParticlePos_Z);

        public Vector3 CameraOffsetPos => new(CameraOffsetPos_X, CameraOffsetPos_Y, CameraOffsetPos_Z);

        public Quaternion CameraRot => Quaternion.FromEuler(CameraRot_X, CameraRot_Y, CameraRot_Z);

        public PresetData shallowCopy() => (PresetData)MemberwiseClone();

        /// <summary>The same placement, whatever the name: positions and rotations within a hair, the lens exactly.</summary>
        public bool equals(PresetData other) =>
            StageVisible == other.StageVisible
            && (ParticlePos - other.ParticlePos).LengthSquared < PositionTolerance
            && (CameraOffsetPos - other.CameraOffsetPos).LengthSquared < PositionTolerance
            && Quaternion.Dot(CameraRot, other.CameraRot) > RotationTolerance
            && CameraNear == other.CameraNear && CameraFar == other.CameraFar && CameraFovy == other.CameraFovy;
    }

    /// <summary>The range a placement value may take on the debug page.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class RangeAttribute(float min, float max) : Attribute
    {
        public float Min { get; } = min;

        public float Max { get; } = max;
    }
}
