/*
 * Checks how ObjectSerializer and SyncMembers use member lists written ahead of time in place of
 * finding the members at run time. One test asks for a written list for each of several registered
 * types, and another registers a list with a wrong name and expects refusal. The last holds one
 * thread inside the lookup while a second uses the same serializer. Registrations are made by type
 * and shared, so the last two tests each have a small type of their own.
 */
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

    /// <summary>
    /// The list names Total where the type has Count, and the error must name the missing member.
    /// </summary>
    [Fact]
    public void MembersThatDoNotMatchTheWalkAreRefusedOnFirstUse()
    {
        SyncMembers.Register(typeof(Loner), typeof(MisnamedMembers));
        using var data = new SerializerData();
        var serializer = new ObjectSerializer<Loner>();
        var error = Assert.Throws<SerializerException>(() => serializer.Write(data, new Loner()));
        Assert.Contains("Count", error.Message);

        // A refusal is no answer: the next use must not take the walk in silence.
        Assert.Throws<SerializerException>(() => serializer.Write(data, new Loner()));
    }

    /// <summary>
    /// Two writes share one serializer, and the events fix their order: the first thread signals
    /// and waits inside the constructor of GatedMembers, the second write runs, and only then is
    /// the first released.
    /// </summary>
    [Fact]
    public void AThreadThatComesWhileAnotherLooksForTheMembersStillFindsThem()
    {
        SyncMembers.Register(typeof(Gated), typeof(GatedMembers));
        GatedMembers.Reset();
        var serializer = new ObjectSerializer<Gated>();

        // The first thread stops inside its lookup, so the second comes exactly while the answer is being made.
        Exception? firstError = null;
        // An exception left unhandled on a thread would end the process, so it is recorded here
        // and checked after Join.
        var first = new Thread(() => firstError = Record.Exception(() => WriteOne(serializer)));
        first.Start();
        Assert.True(GatedMembers.FirstIsMade.Wait(Patience), "The first thread never began its lookup.");
        WriteOne(serializer);
        GatedMembers.MayFinish.Set();
        Assert.True(first.Join(Patience), "The first thread never finished its write.");
        Assert.Null(firstError);

        // Both writes must have gone through the written members. A count of 1 would mean that one
        // thread took another way.
        Assert.Equal(2, GatedMembers.Writes);
    }

    /// <summary>
    /// Bounds every wait, so a lookup that hangs fails the test instead of blocking the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static void WriteOne(ObjectSerializer<Gated> serializer)
    {
        using var data = new SerializerData();
        serializer.Write(data, new Gated { Count = 3 });
    }

    /// <summary>
    /// Looks the list up by the member names found on the type at run time, and a null result means
    /// no written list was available for it.
    /// </summary>
    private static void AssertWritten<T>() => Assert.NotNull(SyncMembers.Find<T>([.. ObjectValueAccessor.GetMemberKeys(typeof(T))]));

    public sealed class Loner
    {
        [SerializeSyncField]
        public int Count { get; set; }
    }

    public sealed class Gated
    {
        [SerializeSyncField]
        public int Count { get; set; }
    }

    /// <summary>Written members whose first instance waits to be let go, and which count the writes that went through them.</summary>
    private sealed class GatedMembers : ISyncMembers<Gated>
    {
        /// <summary>
        /// The counters are static because the test registers only the type and never holds an
        /// instance. They are changed atomically, since two threads may construct and write at
        /// once.
        /// </summary>
        private static int made;
        private static int writes;

        public GatedMembers()
        {
            // Only the first instance waits. One made meanwhile by the second thread gets 2 from
            // the counter and returns at once.
            if (Interlocked.Increment(ref made) == 1)
            {
                FirstIsMade.Set();
                MayFinish.Wait(Patience);
            }
        }

        public static ManualResetEventSlim FirstIsMade { get; } = new();

        public static ManualResetEventSlim MayFinish { get; } = new();

        public static int Writes => Volatile.Read(ref writes);

        public IReadOnlyList<string> Keys => ["Count"];

        /// <summary>
        /// Must run before either thread starts, because the counters are set here without any
        /// locking.
        /// </summary>
        public static void Reset()
        {
            (made, writes) = (0, 0);
            FirstIsMade.Reset();
            MayFinish.Reset();
        }

        public void Write(SerializerData data, in Gated value)
        {
            Interlocked.Increment(ref writes);
            data.Write(value.Count);
        }

        public void Read(SerializerData data, ref Gated value) => value.Count = data.ReadInt();

        public bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData) => false;
    }

    private sealed class MisnamedMembers : ISyncMembers<Loner>
    {
        public IReadOnlyList<string> Keys => ["Total"];

        public void Write(SerializerData data, in Loner value) => data.Write(value.Count);

        public void Read(SerializerData data, ref Loner value) => value.Count = data.ReadInt();

        public bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData) => false;
    }
}
