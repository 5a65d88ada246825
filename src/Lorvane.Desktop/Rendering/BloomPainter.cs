using Silk.NET.OpenGL;

namespace Lorvane.Desktop;

/// <summary>Spreads a view's glow through ever smaller copies and adds it back, darkening the corners in the same pass.</summary>
internal sealed class BloomPainter
{
    // Fixed sizes keep the glow equally wide, and equally cheap, in any window.
    private static readonly (int Width, int Height)[] Sizes = [(320, 180), (160, 90), (80, 45), (40, 23)];

    private readonly GL _gl;
    private readonly GlProgram _gather;
    private readonly GlProgram _blur;
    private readonly GlProgram _combine;
    private readonly GlSurface[] _levels;

    public BloomPainter(GL gl)
    {
        _gl = gl;
        _gather = new(gl, "cover.vert", "bloom.frag", "GATHER");
        _blur = new(gl, "cover.vert", "bloom.frag");
        _combine = new(gl, "cover.vert", "bloom.frag", "COMBINE");
        _levels = [.. Sizes.Select(size => new GlSurface(gl, size.Width, size.Height))];
    }

    public void Draw(GlSurface surface, RectInt viewport, PostProfile profile, float weight)
    {
        _gl.SetDepth(tests: false);
        _gl.Disable(EnableCap.CullFace);
        _gl.SetBlend(Blend.Opaque);
        _gather.Use().Set("uThreshold", profile.BloomThreshold);
        Filter(_gather, surface, _levels[0], reach: 0.25f, strength: 0.5f);

        _blur.Use();
        for (var level = 1; level < _levels.Length; level++)
            Filter(_blur, _levels[level - 1], _levels[level], reach: 0.5f, strength: 1f);

        _gl.SetBlend(Blend.Additive);
        for (var level = _levels.Length - 1; level > 0; level--)
            Filter(_blur, _levels[level], _levels[level - 1], reach: 1.2f, strength: 1f);

        _levels[0].BindTexture();
        surface.Target();
        _gl.Scissor(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        _gl.Enable(EnableCap.ScissorTest);

        // The glow fills only the room that a pixel has left, so that a bright thing keeps its hue.
        _gl.BlendFunc(BlendingFactor.OneMinusDstColor, BlendingFactor.OneMinusSrcAlpha);
        _combine.Use().Set("uStrength", profile.Bloom * weight * 0.7f);
        _combine.Set("uVignette", profile.Vignette * weight);
        _gl.Cover();
        _gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>The reach of the four taps is in pixels of the destination.</summary>
    private void Filter(GlProgram program, GlSurface from, GlSurface to, float reach, float strength)
    {
        from.BindTexture();
        to.Target();
        program.Set("uStep", new Vector2(reach / to.Width, reach / to.Height));
        program.Set("uStrength", strength);
        _gl.Cover();
    }
}
