/*
 * Registers the built-in types in a fixed sequence, on which their wire ids depend. Types with one
 * concrete form register a serializer instance, while open generic definitions go through
 * RegisterFamily, which pairs them with an open serializer definition. The order in which the four
 * group methods run matters as much as the order of lines inside them.
 */
namespace Lorvane.Serializer;

// Ids 0 to 46. Adding, removing or moving a line here changes the wire format.
public static partial class SerializerFactory
{
    /// <summary>
    /// A line added even at the end of this group shifts the ids of whatever registers after it.
    /// </summary>
    private static void RegisterScalars()
    {
        RegisterSerializer(new BoolSerializer());
        RegisterSerializer(new CharSerializer());
        RegisterSerializer(new SByteSerializer());
        RegisterSerializer(new ByteSerializer());
        RegisterSerializer(new ShortSerializer());
        RegisterSerializer(new UShortSerializer());
        RegisterSerializer(new IntSerializer());
        RegisterSerializer(new UIntSerializer());
        RegisterSerializer(new LongSerializer());
        RegisterSerializer(new ULongSerializer());
        RegisterSerializer(new FloatSerializer());
        RegisterSerializer(new DoubleSerializer());
        RegisterSerializer(new DateTimeSerializer());
        RegisterSerializer(new StringSerializer());
        RegisterSerializer(new TypeSerializer());
        RegisterSerializer(new MemoryHandleSerializer());
        RegisterSerializer(new BinarySerializer());
    }

    private static void RegisterContainers()
    {
        RegisterFamily(typeof(ValueTuple<>), typeof(ValueTupleSerializer<>));
        RegisterFamily(typeof(ValueTuple<,>), typeof(ValueTupleSerializer<,>));
        RegisterFamily(typeof(ValueTuple<,,>), typeof(ValueTupleSerializer<,,>));
        RegisterFamily(typeof(ValueTuple<,,,>), typeof(ValueTupleSerializer<,,,>));
        RegisterFamily(typeof(ValueTuple<,,,,>), typeof(ValueTupleSerializer<,,,,>));
        RegisterFamily(typeof(ValueTuple<,,,,,>), typeof(ValueTupleSerializer<,,,,,>));
        RegisterFamily(typeof(ValueTuple<,,,,,,>), typeof(ValueTupleSerializer<,,,,,,>));
        // The eighth argument is itself a tuple: C# stores nine items as seven plus a nested
        // ValueTuple of two. With plain items such a tag names 1 + 7 + 1 + 2 = 11 types, counted
        // against MaxTypesPerTag.
        RegisterFamily(typeof(ValueTuple<,,,,,,,>), typeof(ValueTupleSerializer<,,,,,,,>));
        RegisterFamily(typeof(List<>), typeof(ListSerializer<>));
        RegisterFamily(typeof(Dictionary<,>), typeof(DictionarySerializer<,>));
    }

    /// <summary>
    /// A tag for one of these is its id alone, since ReadSpelledOutType reads arguments only after
    /// a generic definition.
    /// </summary>
    private static void RegisterEngineTypes()
    {
        RegisterSerializer(new Vector2Serializer());
        RegisterSerializer(new Vector3Serializer());
        RegisterSerializer(new Vector4Serializer());
        RegisterSerializer(new Vector2IntSerializer());
        RegisterSerializer(new Vector3IntSerializer());
        RegisterSerializer(new QuaternionSerializer());
        RegisterSerializer(new Matrix4x4Serializer());
        RegisterSerializer(new ColorSerializer());
        RegisterSerializer(new Color32Serializer());
        RegisterSerializer(new RectSerializer());
        RegisterSerializer(new RectIntSerializer());
        RegisterSerializer(new BoundsSerializer());
        RegisterSerializer(new LayerMaskSerializer());
        RegisterSerializer(new TransformSerializer());
    }

    /// <summary>
    /// A spelled-out tag includes the type argument, which therefore needs an id of its own;
    /// SpellOutType throws for an argument without one.
    /// </summary>
    private static void RegisterFixedPoints()
    {
        RegisterFamily(typeof(FixedPoint<>), typeof(FixedPointSerializer<>));
        RegisterFamily(typeof(FixedPointVector2<>), typeof(FixedPointVector2Serializer<>));
        RegisterFamily(typeof(FixedPointVector3<>), typeof(FixedPointVector3Serializer<>));
        RegisterFamily(typeof(FixedPointQuaternion<>), typeof(FixedPointQuaternionSerializer<>));
    }

    /// <summary>
    /// The id belongs to the open definition, so one registration covers its closed forms: a
    /// spelled-out List&lt;int&gt; is the id of List&lt;&gt; followed by the id of int, and
    /// ReadSpelledOutType closes the definition again.
    /// </summary>
    private static void RegisterFamily(Type definition, Type serializerDefinition)
    {
        RegisterId(definition);
        families.Add(definition, serializerDefinition);
    }
}
