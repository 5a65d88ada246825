/*
 * Pairs engine objects with their OpenGL copies, in one cache per kind, and picks the cache when a
 * texture is bound.
 */
using Silk.NET.OpenGL;
using Texture = Lorvane.Engine.Texture;

namespace Lorvane.Desktop;

/// <summary>The card's copies of the engine's meshes, batches and textures, made when they are first drawn.</summary>
internal sealed class GlResources(GL gl, int targetSamples)
{
    private readonly GpuCache<Texture, GlTexture> _textures = new(texture => new(gl, texture));

    /// <summary>
    /// The key is ignored because a new geometry has only its layout; GlGeometry.Bind uploads the
    /// contents.
    /// </summary>
    public GpuCache<Mesh, GlGeometry> Meshes { get; } = new(_ => GlGeometry.ForMesh(gl));
    public GpuCache<TriangleBatch, GlGeometry> Batches { get; } = new(_ => GlGeometry.ForTriangles(gl));

    public GpuCache<RenderTexture, GlSurface> Targets { get; } =
        new(texture => new(gl, texture.Width, texture.Height, hasDepth: true, targetSamples));

    public int Count => _textures.Count + Meshes.Count + Batches.Count + Targets.Count;

    public void Bind(Texture texture)
    {
        // A render texture's picture lives in its surface, which resolves pending samples before
        // binding.
        if (texture is RenderTexture target)
            Targets[target].BindTexture();
        else
            _textures[texture].Bind();
    }

    public void Sweep()
    {
        _textures.Sweep();
        Meshes.Sweep();
        Batches.Sweep();
        // Being alive is not enough here: a target that is not created fails the test too.
        Targets.Sweep(static target => target.IsAlive() && target.IsCreated);
    }
}
