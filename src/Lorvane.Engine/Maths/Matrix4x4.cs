using System.Runtime.CompilerServices;
using Simd = System.Numerics.Matrix4x4;

namespace Lorvane.Engine;

/// <summary>
/// A transform of column vectors, stored column by column as the graphics card takes it.
/// </summary>
/// <remarks>
/// Whatever moves a battle (every world position, the inverse behind a world position set under a parent) is worked out here
/// with plain single operations in a fixed order. The base library's transforms are free to fuse a multiply and an add where the
/// processor can, and do so only in code compiled as the game runs: a battle flew otherwise once its methods were compiled
/// again, and when that happened depended on how busy the machine was.
/// </remarks>
public record struct Matrix4x4(Vector4 Column0, Vector4 Column1, Vector4 Column2, Vector4 Column3)
{
    public Vector4 Column0 = Column0;
    public Vector4 Column1 = Column1;
    public Vector4 Column2 = Column2;
    public Vector4 Column3 = Column3;

    public static Matrix4x4 Identity => FromSimd(Simd.Identity);

    /// <summary>All zeros when the matrix cannot be inverted.</summary>
    public readonly Matrix4x4 Inverse => MatrixInverse.Of(this);

    public readonly Matrix4x4 Transposed => FromSimd(Simd.Transpose(AsSimd));

    /// <summary>Negative for a mirroring transform.</summary>
    public readonly float Determinant => MatrixInverse.Determinant(this);

    public readonly Vector3 Translation => Column3.Xyz;

    // The base library multiplies row vectors and stores rows, so the same 64 bytes are the same transform there.
    private readonly Simd AsSimd => Unsafe.BitCast<Matrix4x4, Simd>(this);

    public float this[int row, int column]
    {
        readonly get => AsSimd[column, row];
        set
        {
            var simd = AsSimd;
            simd[column, row] = value;
            this = FromSimd(simd);
        }
    }

    /// <summary>Scales, then rotates, then moves.</summary>
    public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var turn = FromSimd(Simd.CreateFromQuaternion(new(rotation.X, rotation.Y, rotation.Z, rotation.W)));
        return new(turn.Column0 * scale.X, turn.Column1 * scale.Y, turn.Column2 * scale.Z, new(position, 1f));
    }

    /// <summary>Projects a view that looks along +z into clip space, depth -1 (near) to 1 (far).</summary>
    public static Matrix4x4 Perspective(float verticalDegrees, float aspect, float near, float far)
    {
        var zoom = 1f / MathF.Tan(verticalDegrees * Maths.DegToRad * 0.5f);
        return new(
            new(zoom / aspect, 0f, 0f, 0f),
            new(0f, zoom, 0f, 0f),
            new(0f, 0f, (far + near) / (far - near), 1f),
            new(0f, 0f, -2f * far * near / (far - near), 0f));
    }

    /// <inheritdoc cref="Perspective"/>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) => new(
        new(2f / (right - left), 0f, 0f, 0f),
        new(0f, 2f / (top - bottom), 0f, 0f),
        new(0f, 0f, 2f / (far - near), 0f),
        new((left + right) / (left - right), (bottom + top) / (bottom - top), (near + far) / (near - far), 1f));

    /// <summary>For a transform without perspective: w is taken as 1 and not divided by.</summary>
    public readonly Vector3 TransformPoint(Vector3 point) => new(
        Column0.X * point.X + Column1.X * point.Y + Column2.X * point.Z + Column3.X,
        Column0.Y * point.X + Column1.Y * point.Y + Column2.Y * point.Z + Column3.Y,
        Column0.Z * point.X + Column1.Z * point.Y + Column2.Z * point.Z + Column3.Z);

    /// <summary>Rotates and scales, but does not move.</summary>
    public readonly Vector3 TransformVector(Vector3 vector) => new(
        Column0.X * vector.X + Column1.X * vector.Y + Column2.X * vector.Z,
        Column0.Y * vector.X + Column1.Y * vector.Y + Column2.Y * vector.Z,
        Column0.Z * vector.X + Column1.Z * vector.Y + Column2.Z * vector.Z);

    /// <summary>Applies <paramref name="b"/> first, then <paramref name="a"/>.</summary>
    public static Matrix4x4 operator *(in Matrix4x4 a, in Matrix4x4 b) => new(a * b.Column0, a * b.Column1, a * b.Column2, a * b.Column3);

    public static Vector4 operator *(in Matrix4x4 m, Vector4 v) => m.Column0 * v.X + m.Column1 * v.Y + m.Column2 * v.Z + m.Column3 * v.W;

    public override readonly string ToString() => $"[{Column0} {Column1} {Column2} {Column3}]";

    private static Matrix4x4 FromSimd(Simd m) => Unsafe.BitCast<Simd, Matrix4x4>(m);
}
