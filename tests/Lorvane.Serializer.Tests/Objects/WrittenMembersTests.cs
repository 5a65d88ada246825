namespace Lorvane.Serializer.Tests.Objects;

/// <summary>The members written out at build time are used only when they are the members the run-time walk finds.</summary>
public sealed class WrittenMembersTests
{
    public WrittenMembersTests()
    {
        Raider.Register();
        Crate.Register();
    }

    [Fact]
    public void EveryTypeHereWithSyncedMembersHasThemWrittenOut()
    {
        AssertWritten<Raider>();
        AssertWritten<RaiderPhase>();
        AssertWritten<RaiderStates<RaiderState>>();
        AssertWritten<Stamp>();
        AssertWritten<Crate>();
    }

    [Fact]
    public void MembersThatDoNotMatchTheWalkAreRefusedOnFirstUse()
    {
        SyncMembers.Register(typeof(Loner), typeof(MisnamedMembers));
        using var data = new SerializerData();
        var error = Assert.Throws<SerializerException>(() => new ObjectSerializer<Loner>().Write(data, new Loner()));
        Assert.Contains("Count", error.Message);
    }

    private static void AssertWritten<T>() => Assert.NotNull(SyncMembers.Find<T>([.. ObjectValueAccessor.GetMemberKeys(typeof(T))]));

    public sealed class Loner
    {
        [SerializeSyncField]
        public int Count { get; set; }
    }

    private sealed class MisnamedMembers : ISyncMembers<Loner>
    {
        public IReadOnlyList<string> Keys => ["Total"];

        public void Write(SerializerData data, in Loner value) => data.Write(value.Count);

        public void Read(SerializerData data, ref Loner value) => value.Count = data.ReadInt();

        public bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData) => false;
    }
}
