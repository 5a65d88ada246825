using Silk.NET.OpenGL;

namespace Lorvane.Desktop;

/// <summary>Draws a sky material: its nebula from a cube map that is painted once, and its stars as points, which stay sharp.</summary>
internal sealed class SkyPainter(GL gl)
{
    private const int FaceSize = 384;
    private const int StarCount = 6000;

    // The right, up and forward directions of each face of a cube map, in OpenGL's order.
    private static readonly Vector3[][] Faces =
    [
        [Vector3.Back, Vector3.Down, Vector3.Right],
        [Vector3.Forward, Vector3.Down, Vector3.Left],
        [Vector3.Right, Vector3.Forward, Vector3.Up],
        [Vector3.Right, Vector3.Back, Vector3.Down],
        [Vector3.Right, Vector3.Down, Vector3.Forward],
        [Vector3.Left, Vector3.Down, Vector3.Back],
    ];

    private readonly GlProgram _nebula = new(gl, "cover.vert", "nebula.frag");
    private readonly GlProgram _sky = new(gl, "cover.vert", "sky.frag");
    private readonly GlProgram _stars = new(gl, "star.vert", "star.frag");
    private readonly uint _cube = gl.GenTexture();
    private readonly uint _framebuffer = gl.GenFramebuffer();
    private long? _paintedLook;

    /// <summary>Call it before choosing the view's target, since painting a new sky needs one of its own.</summary>
    public void Prepare(Material sky)
    {
        if (_paintedLook == sky.Look)
            return;

        _paintedLook = sky.Look;
        gl.BindTexture(TextureTarget.TextureCubeMap, _cube);
        gl.SetSampling(TextureTarget.TextureCubeMap, GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
        for (var face = 0; face < Faces.Length; face++)
            gl.AllocateImage(TextureTarget.TextureCubeMapPositiveX + face, FaceSize, FaceSize);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.Viewport(0, 0, FaceSize, FaceSize);
        SetState(Blend.Opaque, testsDepth: false);
        _nebula.Use().Set(sky);

        // Each face's outermost texels lie right on the cube's edge, so that neighbours agree and no seam shows.
        const float Overscan = FaceSize / (FaceSize - 1f);
        for (var face = 0; face < Faces.Length; face++)
        {
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, TextureTarget.TextureCubeMapPositiveX + face, _cube, 0);
            _nebula.Set("uRay", [Faces[face][0] * Overscan, Faces[face][1] * Overscan, Faces[face][2]]);
            gl.Cover();
        }
    }

    /// <summary>Fills what the opaque things have left open.</summary>
    public void Draw(Material sky, Camera camera, int pixelHeight, bool alphaIsGlow)
    {
        var slope = MathF.Tan(camera.FieldOfView * Maths.DegToRad * 0.5f);
        ReadOnlySpan<Vector3> rays = [camera.Transform.Right * (slope * camera.Aspect), camera.Transform.Up * slope, camera.Transform.Forward];

        SetState(Blend.Opaque, testsDepth: true);
        gl.BindTexture(TextureTarget.TextureCubeMap, _cube);
        _sky.Use().Set("uRay", rays);
        _sky.Set("uLeastAlpha", alphaIsGlow ? 0f : 1f);
        gl.Cover();

        SetState(Blend.Additive, testsDepth: true);
        _stars.Use().Set("uRay", rays);
        _stars.Set("uSeed", sky.GetFloat("_Seed"));
        _stars.Set("uTime", Clock.UnscaledTime);
        _stars.Set("uPixelsPerUnit", pixelHeight / (float)Display.Height);
        gl.DrawArrays(PrimitiveType.Points, 0, (uint)(StarCount * MathF.Max(sky.GetFloat("_Stars"), 0f)));
    }

    private void SetState(Blend blend, bool testsDepth)
    {
        gl.SetBlend(blend);
        gl.SetDepth(testsDepth);
        gl.Disable(EnableCap.CullFace);
    }
}
