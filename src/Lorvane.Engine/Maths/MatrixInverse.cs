namespace Lorvane.Engine;

/// <summary>
/// The inverse and determinant of a <see cref="Matrix4x4"/> by cofactors, in plain single operations: a world position set under a
/// parent goes through the inverse, so it must come out the same on every machine and however the code was compiled.
/// </summary>
internal static class MatrixInverse
{
    /// <summary>The matrix's inverse, or all zeros when its determinant is too small to divide by.</summary>
    public static Matrix4x4 Of(in Matrix4x4 m)
    {
        var (c0, c1, c2, c3) = (m.Column0, m.Column1, m.Column2, m.Column3);
        var top = new TopMinors(c0, c1, c2, c3);
        var bottom = new BottomMinors(c0, c1, c2, c3);
        var determinant = Determinant(top, bottom);
        if (MathF.Abs(determinant) < float.Epsilon)
            return default;

        var scale = 1f / determinant;
        // Each vector is a row of the inverse; the matrix is built of columns, hence the transpose.
        return new Matrix4x4(
            new Vector4(
                c1.Y * bottom.M23 - c2.Y * bottom.M13 + c3.Y * bottom.M12,
                -c1.X * bottom.M23 + c2.X * bottom.M13 - c3.X * bottom.M12,
                c1.W * top.M23 - c2.W * top.M13 + c3.W * top.M12,
                -c1.Z * top.M23 + c2.Z * top.M13 - c3.Z * top.M12) * scale,
            new Vector4(
                -c0.Y * bottom.M23 + c2.Y * bottom.M03 - c3.Y * bottom.M02,
                c0.X * bottom.M23 - c2.X * bottom.M03 + c3.X * bottom.M02,
                -c0.W * top.M23 + c2.W * top.M03 - c3.W * top.M02,
                c0.Z * top.M23 - c2.Z * top.M03 + c3.Z * top.M02) * scale,
            new Vector4(
                c0.Y * bottom.M13 - c1.Y * bottom.M03 + c3.Y * bottom.M01,
                -c0.X * bottom.M13 + c1.X * bottom.M03 - c3.X * bottom.M01,
                c0.W * top.M13 - c1.W * top.M03 + c3.W * top.M01,
                -c0.Z * top.M13 + c1.Z * top.M03 - c3.Z * top.M01) * scale,
            new Vector4(
                -c0.Y * bottom.M12 + c1.Y * bottom.M02 - c2.Y * bottom.M01,
                c0.X * bottom.M12 - c1.X * bottom.M02 + c2.X * bottom.M01,
                -c0.W * top.M12 + c1.W * top.M02 - c2.W * top.M01,
                c0.Z * top.M12 - c1.Z * top.M02 + c2.Z * top.M01) * scale)
            .Transposed;
    }

    public static float Determinant(in Matrix4x4 m) =>
        Determinant(new TopMinors(m.Column0, m.Column1, m.Column2, m.Column3), new BottomMinors(m.Column0, m.Column1, m.Column2, m.Column3));

    private static float Determinant(in TopMinors top, in BottomMinors bottom) =>
        top.M01 * bottom.M23 - top.M02 * bottom.M13 + top.M03 * bottom.M12 + top.M12 * bottom.M03 - top.M13 * bottom.M02 + top.M23 * bottom.M01;

    /// <summary>The 2x2 determinants of the top two rows, Mij taking columns i and j.</summary>
    private readonly struct TopMinors(Vector4 c0, Vector4 c1, Vector4 c2, Vector4 c3)
    {
        public readonly float M01 = c0.X * c1.Y - c1.X * c0.Y;
        public readonly float M02 = c0.X * c2.Y - c2.X * c0.Y;
        public readonly float M03 = c0.X * c3.Y - c3.X * c0.Y;
        public readonly float M12 = c1.X * c2.Y - c2.X * c1.Y;
        public readonly float M13 = c1.X * c3.Y - c3.X * c1.Y;
        public readonly float M23 = c2.X * c3.Y - c3.X * c2.Y;
    }

    /// <summary>The 2x2 determinants of the bottom two rows, Mij taking columns i and j.</summary>
    private readonly struct BottomMinors(Vector4 c0, Vector4 c1, Vector4 c2, Vector4 c3)
    {
        public readonly float M01 = c0.Z * c1.W - c1.Z * c0.W;
        public readonly float M02 = c0.Z * c2.W - c2.Z * c0.W;
        public readonly float M03 = c0.Z * c3.W - c3.Z * c0.W;
        public readonly float M12 = c1.Z * c2.W - c2.Z * c1.W;
        public readonly float M13 = c1.Z * c3.W - c3.Z * c1.W;
        public readonly float M23 = c2.Z * c3.W - c3.Z * c2.W;
    }
}
