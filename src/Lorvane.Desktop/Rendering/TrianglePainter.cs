using Lorvane.Engine;
using Silk.NET.OpenGL;

namespace Lorvane.Desktop;

/// <summary>Draws triangle batches: one draw call for each run.</summary>
internal sealed unsafe class TrianglePainter(GL gl, GlResources resources)
{
    private readonly GlProgram _program = new(gl, "flat.vert", "flat.frag");

    public void Draw(DrawList list, in DrawCall call, bool alphaIsGlow)
    {
        var batch = call.Triangles!;
        _program.Use().Set("uLocalToClip", list.WorldToClip * list.Instances[call.FirstInstance].World);
        resources.Batches[batch].Bind(batch.Version, batch.Vertices, batch.Indices);
        gl.SetDepth(call.TestsDepth);
        gl.Disable(EnableCap.CullFace);
        foreach (var run in batch.Runs)
        {
            // A camera cannot show the texture that it is drawing into.
            if (!run.Texture.IsAlive() || run.Texture == list.Camera?.Target)
                continue;

            var material = run.Material.OrNull();
            _program.Set("uTint", material?.Color ?? Color.White);
            _program.Set("uTextureWindow", material?.TextureWindow ?? new(0f, 0f, 1f, 1f));
            gl.SetBlend(material?.Shader.Blend == Blend.Additive ? Blend.Additive : Blend.Alpha, alphaIsGlow);
            resources.Bind(run.Texture);
            gl.DrawElements(PrimitiveType.Triangles, (uint)run.IndexCount, GLEnum.UnsignedInt, (void*)(run.FirstIndex * sizeof(int)));
        }
    }
}
