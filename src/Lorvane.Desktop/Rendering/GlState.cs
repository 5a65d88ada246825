using Silk.NET.OpenGL;

namespace Lorvane.Desktop;

/// <summary>The few combinations of pipeline state that we use. Every colour that reaches the blender is premultiplied.</summary>
internal static class GlState
{
    public static void Switch(this GL gl, EnableCap capability, bool isOn)
    {
        if (isOn)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>A target's alpha records either how much a pixel glows, for bloom, or how much of it is covered.</summary>
    public static void SetBlend(this GL gl, Blend blend, bool alphaIsGlow = false)
    {
        gl.Switch(EnableCap.Blend, blend != Blend.Opaque);
        var kept = blend == Blend.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        var writesAlpha = blend == Blend.Additive == alphaIsGlow;
        gl.BlendFuncSeparate(BlendingFactor.One, kept, writesAlpha ? BlendingFactor.One : BlendingFactor.Zero, kept);
    }

    public static void SetDepth(this GL gl, bool tests, bool writes = false)
    {
        gl.Switch(EnableCap.DepthTest, tests);
        gl.DepthMask(writes);
    }

    public static void SetSampling(this GL gl, TextureTarget target, GLEnum shrinking, GLEnum growing, GLEnum wrap)
    {
        gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)growing);
        gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)wrap);
    }

    public static unsafe void AllocateImage(this GL gl, TextureTarget target, int width, int height) =>
        gl.TexImage2D(target, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);

    /// <summary>Draws the triangle of cover.vert.</summary>
    public static void Cover(this GL gl) => gl.DrawArrays(PrimitiveType.Triangles, 0, 3);

    public static Vector3 Rgb(this Color color) => new(color.R, color.G, color.B);
}
