namespace Lorvane.Game.Presentation;

// The values that plays and requests are described by.
public partial class FwAudioManager
{
    public const uint INVALID_HANDLE = 0xFFFFFFFF;

    public delegate void OnPlaySoundFinish();

    public enum PlayType : byte
    {
        Default,
        Vector3,
        Transform,
    }

    /// <summary>Where a cue sounds: nowhere in particular, at a point, or following a transform.</summary>
    public readonly record struct PlayTypeInfo(PlayType playType, Vector3 pos, Transform? transform)
    {
        public static readonly PlayTypeInfo Default = default;

        public PlayTypeInfo(Vector3 pos)
            : this(PlayType.Vector3, pos, null)
        {
        }

        public PlayTypeInfo(Transform transform)
            : this(PlayType.Transform, Vector3.Zero, transform)
        {
        }

        public static implicit operator PlayTypeInfo(Vector3 pos) => new(pos);

        public static implicit operator PlayTypeInfo(Transform transform) => new(transform);
    }

    /// <summary>A cue by its label, to be played once its sheet has loaded.</summary>
    public readonly record struct PlaySoundRequet(
        string soundLabel, OnPlaySoundFinish? onFinishFunc = null, bool isScreenChangeSoundStop = false, PlayTypeInfo playTypeWork = default);

    /// <summary>A play that waits its delay out in game time.</summary>
    public class DelaySoundParam
    {
        public enum attachType
        {
            None_Id,
            None_Name,
            Positon_Id,
            Positon_Name,
            Transform_Id,
            Transform_Name,
        }

        public attachType _attachType { get; init; }

        public FwTimeWaiter _delayTimer { get; } = new();

        public FwAudioCueId _cueId { get; init; }

        public Vector3 _position { get; init; }

        public Transform? _attachTarget { get; init; }
    }

    /// <summary>Tells a category's new volume.</summary>
    public class UpdateVolumeMessage : FwMessage2<(FwSoundDef.SoundCategory category, float volume)>;

    /// <summary>Tells a category's new mute state.</summary>
    public class UpdateMuteMessage : FwMessage2<(FwSoundDef.SoundCategory category, bool mute)>;
}
