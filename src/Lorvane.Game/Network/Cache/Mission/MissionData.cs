namespace Lorvane.Game.Network.Common;

/// <summary>One mission of a group as the server reports it: its progress.</summary>
public sealed class MissionData(uint missionGroupId, ResMission mission)
{
    public UID uid { get; } = new(missionGroupId, mission.MissionId);

    public uint missionConditionId { get; } = mission.MissionConditionId;

    public uint progressNum { get; } = mission.Num;

    public uint missionGroupId => uid.missionGroupId;

    public uint missionId => uid.missionId;

    /// <summary>A mission's key: its group in the upper half, its id in the lower.</summary>
    public readonly record struct UID(long ID) : IComparable<UID>
    {
        public UID(uint missionGroupId, uint missionId)
            : this((long)missionGroupId << 32 | missionId)
        {
        }

        public uint missionGroupId => (uint)((ulong)ID >> 32);

        public uint missionId => (uint)ID;

        public int CompareTo(UID other) => ID.CompareTo(other.ID);
    }
}
