/*
 * Hands the particles of the emitter on the same object to the draw list, in one of two ways.
 * Submit sends sprites as a single batch of billboards, but sends recipes with a mesh, or that
 * face the ground, as one mesh for each particle. Both ways, and Bounds, build a ParticleView to
 * get places, sizes and colours from the emitter's present state. The quads, materials and
 * billboard list are static and shared by all renderers.
 */
using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>Draws the emitter on its object. Without a material of its own it uses the recipe's sprite and blend.</summary>
public sealed class ParticleRenderer : Renderer
{
    private static readonly Rect s_wholeTexture = new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Cleared and refilled by each SubmitBillboards, so its contents belong to one call only.
    /// </summary>
    private static readonly List<Billboard> s_billboards = [];
    private static readonly Dictionary<ParticleSprite, Mesh> s_groundQuads = [];
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below s_wholeTexture,
    /// which it reads.
    /// </summary>
    private static readonly Mesh s_wholeGroundQuad = GroundQuad(s_wholeTexture);
    /// <summary>
    /// Indexed by the number of the recipe's Blend, so the order here must match that enum.
    /// </summary>
    private static readonly Material[] s_meshMaterials = [new(Shader.Toon), new(Shader.Alpha), new(Shader.Additive)];

    private ParticleEmitter? _emitter;

    public override Bounds Bounds
    {
        get
        {
            // Starts as a point at the object, which is also the answer when there is no emitter
            // or no particle.
            var bounds = new Bounds(Transform.Position, Vector3.Zero);
            if (Emitter is { } emitter)
            {
                var view = new ParticleView(emitter);
                foreach (ref readonly var particle in emitter.Particles)
                {
                    var billboard = view.Billboard(particle);
                    // The billboard's diagonal serves for all three axes, so its turn need not be
                    // known: one of 3 by 4 gives 5.
                    bounds.Include(new Bounds(billboard.Position, Vector3.One * billboard.Size.Length));
                }
            }

            return bounds;
        }
    }

    // Measuring the particles costs as much as drawing them.
    protected override bool IsCulled => false;

    /// <summary>
    /// Keeps the emitter once found, and searches again only when OrNull yields null.
    /// </summary>
    private ParticleEmitter? Emitter => _emitter = _emitter.OrNull() ?? GetComponent<ParticleEmitter>();

    protected override void Submit(DrawList list)
    {
        if (Emitter is not { Count: > 0 } emitter)
            return;

        var recipe = emitter.Recipe;
        var material = Material ?? (recipe.Mesh is null ? ParticleSprites.MaterialFor(recipe.Blend) : s_meshMaterials[(int)recipe.Blend]);
        // ParticleView.Billboard has no case for Ground, so flat sprites go as quads placed by a
        // matrix. With a material set on the renderer, the quad shows the whole texture instead of
        // one cell of the sprite sheet.
        if (recipe.Mesh is null && recipe.Facing != ParticleFacing.Ground)
            SubmitBillboards(list, emitter, material);
        else
            SubmitMeshes(list, emitter, recipe.Mesh ?? (Material is null ? GroundQuad(recipe.Sprite) : s_wholeGroundQuad), material);
    }

    /// <summary>
    /// The dictionary hands out a reference to the slot itself, so the assignment stores a newly
    /// built quad there, and each sprite's quad is built once.
    /// </summary>
    private static Mesh GroundQuad(ParticleSprite sprite) =>
        CollectionsMarshal.GetValueRefOrAddDefault(s_groundQuads, sprite, out _) ??= GroundQuad(ParticleSprites.WindowOf(sprite));

    /// <summary>
    /// Lays the standing quad down by moving each corner's y to z, and squeezes its texture
    /// coordinates into the window: (0, 0) becomes the window's Min, and (1, 1) becomes Min plus
    /// Size.
    /// </summary>
    private static Mesh GroundQuad(Rect window) => new(
        Array.ConvertAll(Mesh.Quad.Vertices.ToArray(), corner => corner with
        {
            Position = new(corner.Position.X, 0f, corner.Position.Y),
            Normal = Vector3.Up,
            Uv = window.Min + Vector2.Scale(corner.Uv, window.Size),
        }),
        Mesh.Quad.Indices);

    private void SubmitMeshes(DrawList list, ParticleEmitter emitter, Mesh mesh, Material material)
    {
        var view = new ParticleView(emitter);
        foreach (ref readonly var particle in emitter.Particles)
            list.AddMesh(mesh, material, view.Matrix(particle), view.ColorOf(particle), Order, SceneObject.Layer);
    }

    private void SubmitBillboards(DrawList list, ParticleEmitter emitter, Material material)
    {
        var view = new ParticleView(emitter);
        var window = Material is null ? ParticleSprites.WindowOf(emitter.Recipe.Sprite) : s_wholeTexture;
        s_billboards.Clear();
        foreach (ref readonly var particle in emitter.Particles)
            s_billboards.Add(view.Billboard(particle) with { Uv = window });

        list.AddBillboards(material, CollectionsMarshal.AsSpan(s_billboards), Order, SceneObject.Layer);
    }
}
