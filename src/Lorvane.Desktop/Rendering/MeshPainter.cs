/*
 * Draws mesh instances in two steps: Begin uploads the whole list's instance data to one buffer,
 * then each Draw renders one run from it. Begin therefore has to come first, with the same list.
 * Draw derives a Variant from the material and fog, takes or builds the matching program, and
 * resends the scene's uniforms only when program or layer differs from the previous draw.
 */
using Silk.NET.OpenGL;
using Shader = Lorvane.Engine.Shader;

namespace Lorvane.Desktop;

/// <summary>Draws runs of mesh instances, with one program for each combination of shading, blend and texture that turns up.</summary>
internal sealed unsafe class MeshPainter(GL gl, GlResources resources)
{
    private readonly Dictionary<Variant, GlProgram> _programs = [];
    private readonly uint _instances = gl.GenBuffer();
    /// <summary>
    /// The pair that last received scene uniforms. Begin clears it, and a null program matches no
    /// real one, so the first draw after Begin sends them afresh.
    /// </summary>
    private (GlProgram? Program, int Layer) _prepared;

    public void Begin(DrawList list)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Instances, BufferUsageARB.StreamDraw);
        _prepared = default;
    }

    public void Draw(DrawList list, in DrawCall call, bool alphaIsGlow)
    {
        var (mesh, material) = (call.Mesh!, call.Material!);
        var shader = material.Shader;
        var texture = shader.Shading == Shading.Floor ? null : material.MainTexture.OrNull();
        // Only floors read the pattern. Everything else uses 0, so a stray "_Pattern" value adds
        // no program variant.
        var pattern = shader.Shading == Shading.Floor ? (int)material.GetFloat("_Pattern") : 0;
        var hasFog = shader.HasFog && Atmosphere.Current.HasFog;
        var program = ProgramFor(new(shader.Shading, shader.Blend, texture != null, pattern, hasFog)).Use();
        // alphaIsGlow is not compared, so it has to stay the same for all draws between two calls
        // of Begin.
        if (_prepared != (program, call.Layer))
        {
            _prepared = (program, call.Layer);
            SceneUniforms.Set(program, list, call.Layer, hasFog);
            program.Set("uLeastAlpha", alphaIsGlow ? 0f : 1f);
        }

        program.Set(material);
        if (texture != null)
            resources.Bind(texture);

        SetState(shader, call, alphaIsGlow);
        var geometry = resources.Meshes[mesh];
        geometry.Bind(mesh.Version, mesh.Vertices, mesh.Indices);
        // The instanced draw call takes a count but no starting instance, so the run's start is
        // given here.
        geometry.ReadInstancesFrom(_instances, call.FirstInstance);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)mesh.Indices.Length, GLEnum.UnsignedInt, null, (uint)call.InstanceCount);
    }

    private void SetState(Shader shader, in DrawCall call, bool alphaIsGlow)
    {
        gl.SetBlend(shader.Blend, alphaIsGlow);
        gl.SetDepth(call.TestsDepth, writes: shader.Blend == Blend.Opaque);
        gl.Switch(EnableCap.CullFace, !shader.IsTwoSided);
        // Mirroring reverses the winding of triangles. Without the swap, culling would remove the
        // sides that face the viewer.
        gl.FrontFace(call.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    private GlProgram ProgramFor(Variant variant) =>
        _programs.TryGetValue(variant, out var program) ? program : _programs[variant] = new(gl, "mesh.vert", "mesh.frag", variant.Defines());

    private readonly record struct Variant(Shading Shading, Blend Blend, bool IsTextured, int Pattern, bool HasFog)
    {
        /// <summary>
        /// Sky compiles as Unlit. An opaque, untextured, fogless sky gives UNLIT, OPAQUE, PLAIN,
        /// PATTERN 0 and CLEAR.
        /// </summary>
        public string[] Defines() =>
        [
            (Shading == Shading.Sky ? Shading.Unlit : Shading).ToString().ToUpperInvariant(),
            Blend.ToString().ToUpperInvariant(),
            IsTextured ? "TEXTURED" : "PLAIN",
            $"PATTERN {Pattern}",
            HasFog ? "FOG" : "CLEAR",
        ];
    }
}
