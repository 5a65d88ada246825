using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    /// <summary>The name of one effect instance on every member. Stacks of one effect share a handle, which is how they are found again.</summary>
    public readonly record struct StateHandle(FwMultiplayReplicatorId ReplicatorId, FwMultiplayMemberId MemberId, uint SubId)
    {
        public static readonly StateHandle Invalid = new(FwMultiplayReplicatorId.Invalid, FwMultiplayMemberId.Invalid, 0xFFFFFFFF);

        /// <summary>The sub-handle of an effect that carries a second, separately ended state.</summary>
        public const uint SUB_HANDLE_OFFSET = 0x1000000;

        public StateHandle toSubHandle() => this with { SubId = unchecked(SubId + SUB_HANDLE_OFFSET) };

        public void write(SerializerBinaryWriter writer)
        {
            writer.Write(ReplicatorId);
            writer.Write(MemberId.Raw);
            writer.Write(SubId);
        }

        public static StateHandle read(SerializerBinaryReader reader) =>
            new(reader.ReadReplicatorId(), new FwMultiplayMemberId(reader.ReadSInt32()), reader.ReadUInt32());

        public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", (ReplicatorId, MemberId, SubId));
    }
}
