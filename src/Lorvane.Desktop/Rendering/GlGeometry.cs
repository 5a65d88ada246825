using Silk.NET.OpenGL;

namespace Lorvane.Desktop;

/// <summary>The card's copy of a mesh or a triangle batch. The attribute numbers are those of the vertex shaders.</summary>
internal sealed unsafe class GlGeometry : IDisposable
{
    private const uint FirstInstanceAttribute = 5;
    private const uint InstanceAttributes = 6;

    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private int _version = -1;

    private GlGeometry(GL gl)
    {
        (_gl, _array, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
    }

    public static GlGeometry ForMesh(GL gl)
    {
        var geometry = new GlGeometry(gl);
        geometry.Describe(sizeof(MeshVertex), [(0, 3), (3, 3), (1, 2), (2, 0), (4, 1)]);
        for (var attribute = FirstInstanceAttribute; attribute < FirstInstanceAttribute + InstanceAttributes; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribDivisor(attribute, 1);
        }

        return geometry;
    }

    public static GlGeometry ForTriangles(GL gl)
    {
        var geometry = new GlGeometry(gl);
        geometry.Describe(sizeof(FlatVertex), [(0, 3), (1, 2), (2, 0)]);
        return geometry;
    }

    /// <summary>Uploads the contents too, unless they are of the version that it already holds.</summary>
    public void Bind<TVertex>(int version, ReadOnlySpan<TVertex> vertices, ReadOnlySpan<int> indices) where TVertex : unmanaged
    {
        _gl.BindVertexArray(_array);
        if (version == _version)
            return;

        var usage = _version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        _version = version;
    }

    /// <summary>OpenGL 3.3 cannot start a draw at a given instance, so the attributes are pointed at it.</summary>
    public void ReadInstancesFrom(uint buffer, int firstInstance)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        for (var i = 0u; i < InstanceAttributes; i++)
        {
            var offset = firstInstance * sizeof(DrawInstance) + i * sizeof(Vector4);
            _gl.VertexAttribPointer(FirstInstanceAttribute + i, 4, GLEnum.Float, false, (uint)sizeof(DrawInstance), (void*)offset);
        }
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    /// <summary>The vertex's fields in order. One of no floats is a colour of four bytes.</summary>
    private void Describe(int stride, ReadOnlySpan<(uint Attribute, int Floats)> fields)
    {
        var offset = 0;
        foreach (var (attribute, floats) in fields)
        {
            var isColor = floats == 0;
            _gl.EnableVertexAttribArray(attribute);
            _gl.VertexAttribPointer(
                attribute, isColor ? 4 : floats, isColor ? GLEnum.UnsignedByte : GLEnum.Float, isColor, (uint)stride, (void*)offset);
            offset += isColor ? sizeof(Color32) : floats * sizeof(float);
        }
    }
}
