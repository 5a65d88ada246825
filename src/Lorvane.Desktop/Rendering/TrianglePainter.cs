using Silk.NET.OpenGL;

namespace Lorvane.Desktop;

/// <summary>Draws stretches of triangle batches: one draw call for each run, or each part of a run, in the stretch.</summary>
internal sealed unsafe class TrianglePainter(GL gl, GlResources resources)
{
    private readonly GlProgram _program = new(gl, "flat.vert", "flat.frag");

    /// <returns>How many draw calls it made.</returns>
    public int Draw(DrawList list, in DrawCall call, bool alphaIsGlow)
    {
        var batch = call.Triangles!;
        _program.Use().Set("uLocalToClip", list.WorldToClip * list.Instances[call.FirstInstance].World);
        resources.Batches[batch].Bind(batch.Version, batch.Vertices, batch.Indices);
        gl.SetDepth(call.TestsDepth);
        gl.Disable(EnableCap.CullFace);
        var (first, end, calls) = (call.FirstIndex, call.FirstIndex + call.IndexCount, 0);
        foreach (var run in batch.Runs)
        {
            var (from, to) = (Math.Max(run.FirstIndex, first), Math.Min(run.FirstIndex + run.IndexCount, end));

            // A camera cannot show the texture that it is drawing into.
            if (from >= to || !run.Texture.IsAlive() || run.Texture == list.Camera?.Target)
                continue;

            var material = run.Material.OrNull();
            _program.Set("uTint", material?.Color ?? Color.White);
            _program.Set("uTextureWindow", material?.TextureWindow ?? new(0f, 0f, 1f, 1f));
            gl.SetBlend(material?.Shader.Blend == Blend.Additive ? Blend.Additive : Blend.Alpha, alphaIsGlow);
            resources.Bind(run.Texture);
            gl.DrawElements(PrimitiveType.Triangles, (uint)(to - from), GLEnum.UnsignedInt, (void*)(from * sizeof(int)));
            calls++;
        }

        return calls;
    }
}
