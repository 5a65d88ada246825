namespace Lorvane.Serializer;

/// <summary>
/// Carries a class or struct by its synced members. On the wire it is just their images in order; a capture holds them as one group.
/// An existing object is filled in place, and a missing one is made with its parameterless constructor. A type whose members were
/// written out at build time (<see cref="ISyncMembers{T}"/>) captures them and writes their patches directly; a patch read, full
/// images and the debug view always walk the members found at run time, which the written ones are checked against.
/// </summary>
public sealed class ObjectSerializer<T> : CompositeSerializerBase<T>, IGroupCapture, IHashSteps, ICreepCheck
{
    private readonly bool isValueType = typeof(T).IsValueType;
    private readonly bool isAbstract = typeof(T).IsAbstract;
    private readonly bool useWrittenMembers;
    private IObjectValueAccessor<T>[]? valueAccessors;
    private WrittenMembersLookup? writtenMembersLookup;

    public ObjectSerializer()
        : this(useWrittenMembers: true)
    {
    }

    /// <summary>With false, every operation walks the members found at run time, as a type without written members does.</summary>
    internal ObjectSerializer(bool useWrittenMembers) => this.useWrittenMembers = useWrittenMembers;

    protected override ICaptureCodec[] Parts => field ??= [.. ValueAccessors.Select(member => member.FieldSerializer)];

    // Found on first use, when the members' own types have all been registered.
    private IObjectValueAccessor<T>[] ValueAccessors => valueAccessors ??= [.. ObjectValueAccessor.GetValueAccessors<T>(typeof(T))];

    // Built on first use, like the members it is made of.
    private HashPlan HashPlan => field ??= HashPlan.Of(Parts);

    // Looked for on first use, by every thread that comes before an answer stands. The answer, none included, is published as one
    // object, so a thread that sees it sees the members with it; one that loses the race takes the winner's.
    private ISyncMembers<T>? WrittenMembers => (Volatile.Read(ref writtenMembersLookup) ?? LookForWrittenMembers()).Members;

    private WrittenMembersLookup LookForWrittenMembers()
    {
        var found = new WrittenMembersLookup(useWrittenMembers ? SyncMembers.Find<T>([.. ObjectValueAccessor.GetMemberKeys(typeof(T))]) : null);
        return Interlocked.CompareExchange(ref writtenMembersLookup, found, null) ?? found;
    }

    public override T Read(SerializerData data, in T? prevValue)
    {
        data.EnterGroup();
        var obj = isValueType ? prevValue! : prevValue ?? (T)Instances.Create(typeof(T));
        if (WrittenMembers is { } members)
        {
            members.Read(data, ref obj);
            return obj;
        }

        foreach (var member in ValueAccessors)
            member.ReadValue(ref obj, data);
        return obj;
    }

    public override void Write(SerializerData data, in T value)
    {
        var group = data.BeginGroup();
        if (WrittenMembers is { } members)
        {
            members.Write(data, value);
        }
        else
        {
            foreach (var member in ValueAccessors)
                member.WriteValue(value, data);
        }

        data.EndGroup(group);
    }

    public override void WriteBinary(SerializerBinaryWriter writer, SerializerData data)
    {
        data.EnterGroup();
        base.WriteBinary(writer, data);
    }

    public override bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData)
    {
        var end = data.EnterGroup();
        var prevEnd = prevData.EnterGroup();

        // Most members stand still between two sends: a group captured alike is unchanged as a whole, which its caller marks as such.
        if (data.SkipSameItems(end, prevData, prevEnd))
            return false;

        return WrittenMembers is { } members ? members.WriteBinary(writer, data, prevData) : base.WriteBinary(writer, data, prevData);
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data)
    {
        // No sender can hold one, and left to the apply it would fail with the owner half filled.
        if (isAbstract)
            throw new SerializerException($"A message holds an instance of the abstract {typeof(T)}.");

        var group = data.BeginGroup();
        base.ReadBinary(reader, data);
        data.EndGroup(group);
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData)
    {
        prevData.EnterGroup();
        var group = data.BeginGroup();
        var parts = Parts;
        for (var i = 0; i < parts.Length;)
        {
            if (!reader.TryReadNoChange())
            {
                parts[i++].ReadBinary(reader, data, prevData);
                continue;
            }

            // Most members stand still between two sends, and a row of them marked unchanged comes over in one piece.
            var unchanged = prevData.Position;
            parts[i++].Skip(prevData);
            while (i < parts.Length && reader.TryReadNoChange())
                parts[i++].Skip(prevData);
            var end = prevData.Position;
            prevData.Position = unchanged;
            prevData.Copy(end, data);
        }

        data.EndGroup(group);
    }

    public override void Skip(SerializerData data) => data.SkipGroup();

    public override void Copy(SerializerData srcData, SerializerData dstData) => srcData.CopyGroup(dstData);

    public override uint GetHash(SerializerData data, uint baseHash)
    {
        data.EnterGroup();
        return HashPlan.Run(data, baseHash);
    }

    bool ICreepCheck.DiffersOnlyBelowPrecision(SerializerData now, SerializerData before)
    {
        var (end, beforeEnd) = (now.EnterGroup(), before.EnterGroup());
        return HashPlan.DiffersOnlyBelowPrecision(now, before) && now.Position == end && before.Position == beforeEnd;
    }

    // A struct's group lies inline in its owner's capture: its length counts for nothing, and its members follow.
    bool IHashSteps.AddHashSteps(List<HashStep> steps)
    {
        steps.Add(new(HashStepKind.Skip, sizeof(uint), null));
        foreach (var part in Parts)
            HashPlan.AddSteps(part, steps);
        return true;
    }

    public override object? GetDebugObject(SerializerData data)
    {
        data.EnterGroup();
        var table = new Dictionary<string, object?>();
        foreach (var member in ValueAccessors)
            table[member.GetName()] = member.FieldSerializer.GetDebugObject(data);
        return table;
    }

    private sealed record WrittenMembersLookup(ISyncMembers<T>? Members);
}
