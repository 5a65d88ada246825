/*
 * Binds each maths struct to its component type and to the serializer that acts as the rule for
 * one component; ComponentwiseSerializer does the work. It views the struct's memory as a span of
 * components, so a struct bound here must consist of nothing but fields of that type. Only the box
 * changes its value on the way to the wire.
 */
using Lorvane.Engine;

namespace Lorvane.Serializer;

// The engine's maths values. The order of their fields is the order on the wire; a matrix goes column by column.

public sealed class Vector2Serializer() : ComponentwiseSerializer<Vector2, float>(new FloatSerializer());

public sealed class Vector3Serializer() : ComponentwiseSerializer<Vector3, float>(new FloatSerializer());

public sealed class Vector4Serializer() : ComponentwiseSerializer<Vector4, float>(new FloatSerializer());

public sealed class Vector2IntSerializer() : ComponentwiseSerializer<Vector2Int, int>(new IntSerializer());

public sealed class Vector3IntSerializer() : ComponentwiseSerializer<Vector3Int, int>(new IntSerializer());

public sealed class QuaternionSerializer() : ComponentwiseSerializer<Quaternion, float>(new FloatSerializer());

public sealed class Matrix4x4Serializer() : ComponentwiseSerializer<Matrix4x4, float>(new FloatSerializer());

public sealed class ColorSerializer() : ComponentwiseSerializer<Color, float>(new FloatSerializer());

public sealed class Color32Serializer() : ComponentwiseSerializer<Color32, byte>(new ByteSerializer());

public sealed class RectSerializer() : ComponentwiseSerializer<Rect, float>(new FloatSerializer());

public sealed class RectIntSerializer() : ComponentwiseSerializer<RectInt, int>(new IntSerializer());

public sealed class LayerMaskSerializer() : ComponentwiseSerializer<LayerMask, int>(new IntSerializer());

/// <summary>A box holds its half size, but its whole size travels.</summary>
public sealed class BoundsSerializer() : ComponentwiseSerializer<Bounds, float>(new FloatSerializer())
{
    /// <summary>
    /// Keeps AddHashSteps from describing the box as plain floats in memory: GetHash works on the
    /// doubled extents, so hashing the stored ones would give another sum.
    /// </summary>
    protected override bool WireIsMemory => false;

    /// <summary>
    /// Extents of 1.5 travel as 3, and FromWire halves them to 1.5 again. Deltas are compared and
    /// filled in this doubled form too, so the two methods must stay exact opposites.
    /// </summary>
    protected override Bounds ToWire(Bounds value) => value with { Extents = value.Extents + value.Extents };

    protected override Bounds FromWire(Bounds value) => value with { Extents = value.Extents * 0.5f };
}
