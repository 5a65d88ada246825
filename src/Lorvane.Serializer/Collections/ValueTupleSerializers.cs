/*
 * Captures and restores tuples item by item. Write gives each item to its own FieldSerializer, and
 * Read builds a new tuple through the same serializers, passing each the matching item of the
 * previous tuple. Parts lists them once more for the base classes, which walk it for binary, skip,
 * copy, hash and debug work. No count or item name is written here, so Write, Read and Parts must
 * keep one order within a class.
 */
namespace Lorvane.Serializer;

// One serializer for each size of tuple. They only split a tuple into its items and join them again.

public sealed class ValueTupleSerializer<T1> : ValueTupleSerializerBase<ValueTuple<T1>>
{
    private readonly FieldSerializer<T1> serializer1 = FieldSerializer<T1>.Create();

    /// <summary>
    /// Built on first use and then kept. A property initialiser could not do this, because C# does
    /// not let one refer to an instance field such as serializer1.
    /// </summary>
    protected override ICaptureCodec[] Parts => field ??= [serializer1];

    /// <summary>
    /// C# has no short form for a tuple of one, so the type is spelled out. It also occurs as the
    /// tail of a longer tuple: eight items are stored as seven and a ValueTuple&lt;T8&gt;.
    /// </summary>
    public override ValueTuple<T1> Read(SerializerData data, in ValueTuple<T1> prevValue) => new(
        serializer1.Read(data, prevValue.Item1));

    public override void Write(SerializerData data, in ValueTuple<T1> value)
    {
        serializer1.Write(data, value.Item1);
    }
}

public sealed class ValueTupleSerializer<T1, T2> : ValueTupleSerializerBase<(T1, T2)>
{
    private readonly FieldSerializer<T1> serializer1 = FieldSerializer<T1>.Create();
    private readonly FieldSerializer<T2> serializer2 = FieldSerializer<T2>.Create();

    /// <summary>
    /// A delta calls both serializers even when one item differs, and the tuple counts as changed
    /// if either reports a change.
    /// </summary>
    protected override ICaptureCodec[] Parts => field ??= [serializer1, serializer2];

    /// <summary>
    /// C# evaluates constructor arguments from left to right, which is what makes the cursor pass
    /// Item1 before Item2.
    /// </summary>
    public override (T1, T2) Read(SerializerData data, in (T1, T2) prevValue) => new(
        serializer1.Read(data, prevValue.Item1),
        serializer2.Read(data, prevValue.Item2));

    /// <summary>
    /// The tuple comes by reference and its items are plain fields, so reading one does not copy
    /// the whole tuple.
    /// </summary>
    public override void Write(SerializerData data, in (T1, T2) value)
    {
        serializer1.Write(data, value.Item1);
        serializer2.Write(data, value.Item2);
    }
}

public sealed class ValueTupleSerializer<T1, T2, T3> : ValueTupleSerializerBase<(T1, T2, T3)>
{
    /// <summary>
    /// Serializers go by position, not by type: for (int, int, string) Create is called for int
    /// twice.
    /// </summary>
    private readonly FieldSerializer<T1> serializer1 = FieldSerializer<T1>.Create();
    private readonly FieldSerializer<T2> serializer2 = FieldSerializer<T2>.Create();
    private readonly FieldSerializer<T3> serializer3 = FieldSerializer<T3>.Create();

    protected override ICaptureCodec[] Parts => field ??= [serializer1, serializer2, serializer3];

    /// <summary>
    /// The previous tuple is a struct and cannot be null. A default one has items that are null or
    /// zero.
    /// </summary>
    public override (T1, T2, T3) Read(SerializerData data, in (T1, T2, T3) prevValue) => new(
        serializer1.Read(data, prevValue.Item1),
        serializer2.Read(data, prevValue.Item2),
        serializer3.Read(data, prevValue.Item3));

    /// <summary>
    /// No group is opened, unlike in WriteElements, because the type fixes the number of items.
    /// Skipping a tuple therefore means skipping its parts one by one.
    /// </summary>
    public override void Write(SerializerData data, in (T1, T2, T3) value)
    {
        serializer1.Write(data, value.Item1);
        serializer2.Write(data, value.Item2);
        serializer3.Write(data, value.Item3);
    }
}

public sealed class ValueTupleSerializer<T1, T2, T3, T4> : ValueTupleSerializerBase<(T1, T2, T3, T4)>
{
    private readonly FieldSerializer<T1> serializer1 = FieldSerializer<T1>.Create();
    private readonly FieldSerializer<T2> serializer2 = FieldSerializer<T2>.Create();
    private readonly FieldSerializer<T3> serializer3 = FieldSerializer<T3>.Create();
    private readonly FieldSerializer<T4> serializer4 = FieldSerializer<T4>.Create();

    /// <summary>
    /// The hash runs along this list with one result as the base of the next, so (1, 2, 3, 4) and
    /// (4, 3, 2, 1) are hashed as different sequences.
    /// </summary>
    protected override ICaptureCodec[] Parts => field ??= [serializer1, serializer2, serializer3, serializer4];

    /// <summary>
    /// Each previous item must go to the serializer of the same number. With two items of one type
    /// a mix-up would compile, and an old object could be reused in the wrong place.
    /// </summary>
    public override (T1, T2, T3, T4) Read(SerializerData data, in (T1, T2, T3, T4) prevValue) => new(
        serializer1.Read(data, prevValue.Item1),
        serializer2.Read(data, prevValue.Item2),
        serializer3.Read(data, prevValue.Item3),
        serializer4.Read(data, prevValue.Item4));

    /// <summary>
    /// Swapping two of these lines compiles whatever the types are, but Read would then meet the
    /// items in the wrong order.
    /// </summary>
    public override void Write(SerializerData data, in (T1, T2, T3, T4) value)
    {
        serializer1.Write(data, value.Item1);
        serializer2.Write(data, value.Item2);
        serializer3.Write(data, value.Item3);
        serializer4.Write(data, value.Item4);
    }
}

public sealed class ValueTupleSerializer<T1, T2, T3, T4, T5> : ValueTupleSerializerBase<(T1, T2, T3, T4, T5)>
{
    private readonly FieldSerializer<T1> serializer1 = FieldSerializer<T1>.Create();
    private readonly FieldSerializer<T2> serializer2 = FieldSerializer<T2>.Create();
    private readonly FieldSerializer<T3> serializer3 = FieldSerializer<T3>.Create();
    private readonly FieldSerializer<T4> serializer4 = FieldSerializer<T4>.Create();
    private readonly FieldSerializer<T5> serializer5 = FieldSerializer<T5>.Create();

    /// <summary>
    /// An item left out of this list would still be captured by Write, but WriteBinary would not
    /// send it, and Skip would stop short and leave the cursor inside the tuple.
    /// </summary>
    protected override ICaptureCodec[] Parts => field ??= [serializer1, serializer2, serializer3, serializer4, serializer5];

    public override (T1, T2, T3, T4, T5) Read(SerializerData data, in (T1, T2, T3, T4, T5) prevValue) => new(
        serializer1.Read(data, prevValue.Item1),
        serializer2.Read(data, prevValue.Item2),
        serializer3.Read(data, prevValue.Item3),
        serializer4.Read(data, prevValue.Item4),
        serializer5.Read(data, prevValue.Item5));

    /// <summary>
    /// A tuple inside a tuple takes one place: in ((a, b), c, d, e, f) the inner pair goes whole to
    /// serializer1.
    /// </summary>
    public override void Write(SerializerData data, in (T1, T2, T3, T4, T5) value)
    {
        serializer1.Write(data, value.Item1);
        serializer2.Write(data, value.Item2);
        serializer3.Write(data, value.Item3);
        serializer4.Write(data, value.Item4);
        serializer5.Write(data, value.Item5);
    }
}

public sealed class ValueTupleSerializer<T1, T2, T3, T4, T5, T6> : ValueTupleSerializerBase<(T1, T2, T3, T4, T5, T6)>
{
    private readonly FieldSerializer<T1> serializer1 = FieldSerializer<T1>.Create();
    private readonly FieldSerializer<T2> serializer2 = FieldSerializer<T2>.Create();
    private readonly FieldSerializer<T3> serializer3 = FieldSerializer<T3>.Create();
    private readonly FieldSerializer<T4> serializer4 = FieldSerializer<T4>.Create();
    private readonly FieldSerializer<T5> serializer5 = FieldSerializer<T5>.Create();
    private readonly FieldSerializer<T6> serializer6 = FieldSerializer<T6>.Create();

    /// <summary>
    /// GetDebugObject converts this list in order, so the tuple appears as an array of six entries.
    /// Item names given in source are not part of the type and do not show.
    /// </summary>
    protected override ICaptureCodec[] Parts => field ??= [serializer1, serializer2, serializer3, serializer4, serializer5, serializer6];

    /// <summary>
    /// If a later item throws, no tuple is returned, but objects reused for earlier items may
    /// already have been refilled.
    /// </summary>
    public override (T1, T2, T3, T4, T5, T6) Read(SerializerData data, in (T1, T2, T3, T4, T5, T6) prevValue) => new(
        serializer1.Read(data, prevValue.Item1),
        serializer2.Read(data, prevValue.Item2),
        serializer3.Read(data, prevValue.Item3),
        serializer4.Read(data, prevValue.Item4),
        serializer5.Read(data, prevValue.Item5),
        serializer6.Read(data, prevValue.Item6));

    public override void Write(SerializerData data, in (T1, T2, T3, T4, T5, T6) value)
    {
        serializer1.Write(data, value.Item1);
        serializer2.Write(data, value.Item2);
        serializer3.Write(data, value.Item3);
        serializer4.Write(data, value.Item4);
        serializer5.Write(data, value.Item5);
        serializer6.Write(data, value.Item6);
    }
}

/// <summary>
/// Seven items are the most that a ValueTuple holds flat. From eight on, C# puts the remainder into
/// Rest, which the next class handles.
/// </summary>
public sealed class ValueTupleSerializer<T1, T2, T3, T4, T5, T6, T7> : ValueTupleSerializerBase<(T1, T2, T3, T4, T5, T6, T7)>
{
    private readonly FieldSerializer<T1> serializer1 = FieldSerializer<T1>.Create();
    private readonly FieldSerializer<T2> serializer2 = FieldSerializer<T2>.Create();
    private readonly FieldSerializer<T3> serializer3 = FieldSerializer<T3>.Create();
    private readonly FieldSerializer<T4> serializer4 = FieldSerializer<T4>.Create();
    private readonly FieldSerializer<T5> serializer5 = FieldSerializer<T5>.Create();
    private readonly FieldSerializer<T6> serializer6 = FieldSerializer<T6>.Create();
    private readonly FieldSerializer<T7> serializer7 = FieldSerializer<T7>.Create();

    /// <summary>
    /// The same array serves later calls too, so code that walks it must not change its entries.
    /// </summary>
    protected override ICaptureCodec[] Parts => field ??=
        [serializer1, serializer2, serializer3, serializer4, serializer5, serializer6, serializer7];

    public override (T1, T2, T3, T4, T5, T6, T7) Read(SerializerData data, in (T1, T2, T3, T4, T5, T6, T7) prevValue) => new(
        serializer1.Read(data, prevValue.Item1),
        serializer2.Read(data, prevValue.Item2),
        serializer3.Read(data, prevValue.Item3),
        serializer4.Read(data, prevValue.Item4),
        serializer5.Read(data, prevValue.Item5),
        serializer6.Read(data, prevValue.Item6),
        serializer7.Read(data, prevValue.Item7));

    public override void Write(SerializerData data, in (T1, T2, T3, T4, T5, T6, T7) value)
    {
        serializer1.Write(data, value.Item1);
        serializer2.Write(data, value.Item2);
        serializer3.Write(data, value.Item3);
        serializer4.Write(data, value.Item4);
        serializer5.Write(data, value.Item5);
        serializer6.Write(data, value.Item6);
        serializer7.Write(data, value.Item7);
    }
}

/// <summary>
/// Ten items are stored as seven and a Rest of three, which has the shape of the three-item class.
/// Fifteen items split into 7 + 7 + 1: Rest has this eight-part shape again, and its own Rest is a
/// ValueTuple&lt;T15&gt;.
/// </summary>
public sealed class ValueTupleSerializer<T1, T2, T3, T4, T5, T6, T7, TRest>
    : ValueTupleSerializerBase<ValueTuple<T1, T2, T3, T4, T5, T6, T7, TRest>>
    where TRest : struct
{
    private readonly FieldSerializer<T1> serializer1 = FieldSerializer<T1>.Create();
    private readonly FieldSerializer<T2> serializer2 = FieldSerializer<T2>.Create();
    private readonly FieldSerializer<T3> serializer3 = FieldSerializer<T3>.Create();
    private readonly FieldSerializer<T4> serializer4 = FieldSerializer<T4>.Create();
    private readonly FieldSerializer<T5> serializer5 = FieldSerializer<T5>.Create();
    private readonly FieldSerializer<T6> serializer6 = FieldSerializer<T6>.Create();
    private readonly FieldSerializer<T7> serializer7 = FieldSerializer<T7>.Create();
    /// <summary>
    /// Rest is asked for like an ordinary item, so longer tuples need no loop: each level deals
    /// with a shorter tuple than the one before.
    /// </summary>
    private readonly FieldSerializer<TRest> serializerRest = FieldSerializer<TRest>.Create();

    /// <summary>
    /// Rest counts as one part, so the debug array has eight entries however many items the tuple
    /// has.
    /// </summary>
    protected override ICaptureCodec[] Parts => field ??=
        [serializer1, serializer2, serializer3, serializer4, serializer5, serializer6, serializer7, serializerRest];

    /// <summary>
    /// The ValueTuple constructor throws when its last argument is not itself a value tuple, so
    /// TRest must be one, although the constraint only asks for a struct.
    /// </summary>
    public override ValueTuple<T1, T2, T3, T4, T5, T6, T7, TRest> Read(
        SerializerData data, in ValueTuple<T1, T2, T3, T4, T5, T6, T7, TRest> prevValue) => new(
        serializer1.Read(data, prevValue.Item1),
        serializer2.Read(data, prevValue.Item2),
        serializer3.Read(data, prevValue.Item3),
        serializer4.Read(data, prevValue.Item4),
        serializer5.Read(data, prevValue.Item5),
        serializer6.Read(data, prevValue.Item6),
        serializer7.Read(data, prevValue.Item7),
        serializerRest.Read(data, prevValue.Rest));

    public override void Write(SerializerData data, in ValueTuple<T1, T2, T3, T4, T5, T6, T7, TRest> value)
    {
        serializer1.Write(data, value.Item1);
        serializer2.Write(data, value.Item2);
        serializer3.Write(data, value.Item3);
        serializer4.Write(data, value.Item4);
        serializer5.Write(data, value.Item5);
        serializer6.Write(data, value.Item6);
        serializer7.Write(data, value.Item7);
        // Rest comes last because its first item is the tuple's eighth and has to follow Item7.
        serializerRest.Write(data, value.Rest);
    }
}
