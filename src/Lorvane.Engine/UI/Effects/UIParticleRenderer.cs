using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>
/// Shows particle emitters on a canvas, among its graphics in drawing order, rather than in the world. The emitters sit on its
/// object or below it; their scale turns the recipes' sizes into reference units.
/// </summary>
public sealed class UIParticleRenderer : Component
{
    private static readonly List<ParticleEmitter> s_found = [];
    private static readonly List<FlatVertex> s_corners = [];

    /// <summary>The emitters shown; when none are set, all on the object and below it.</summary>
    [Stored] public List<ParticleEmitter> Systems = [];

    /// <summary>Whether it was paused and not yet resumed.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether some emitter still emits or has a particle.</summary>
    public bool IsAlive
    {
        get
        {
            foreach (var system in Systems)
            {
                if (system.IsAlive() && system.IsLive)
                    return true;
            }

            return false;
        }
    }

    public void Play()
    {
        IsPaused = false;
        ForEach(static system => system.Play());
    }

    /// <summary>Stops emitting; the particles already out live on.</summary>
    public void Stop() => ForEach(static system => system.Stop());

    public void Clear() => ForEach(static system => system.Clear());

    public void Pause()
    {
        IsPaused = true;
        ForEach(static system => system.Pause());
    }

    public void Resume()
    {
        IsPaused = false;
        ForEach(static system => system.Resume());
    }

    public void SetSpeed(float speed)
    {
        foreach (var system in Systems)
        {
            if (system.IsAlive())
                system.Speed = speed;
        }
    }

    internal void Emit(TriangleBatch batch, in Matrix4x4 toCanvas, float alpha, Rect? clip)
    {
        foreach (var system in Systems)
        {
            if (!system.IsAlive() || !system.IsRunning || system.Count == 0)
                continue;

            var recipe = system.Recipe;
            var window = ParticleSprites.WindowOf(recipe.Sprite);
            var view = new ParticleView(system);
            s_corners.Clear();
            foreach (ref readonly var particle in system.Particles)
                AddQuad(view.Billboard(particle), toCanvas, window, alpha);

            if (s_corners.Count == 0)
                continue;

            var corners = CollectionsMarshal.AsSpan(s_corners);
            for (int first = 0; first < corners.Length; first += 4)
            {
                var quad = corners.Slice(first, 4);
                if (clip is { } area && !area.Overlaps(Rect.FromMinMax(
                    Vector2.Min(Vector2.Min(quad[0].Position, quad[1].Position), Vector2.Min(quad[2].Position, quad[3].Position)),
                    Vector2.Max(Vector2.Max(quad[0].Position, quad[1].Position), Vector2.Max(quad[2].Position, quad[3].Position)))))
                    continue;

                batch.AddQuad(ParticleSprites.Sheet, ParticleSprites.MaterialFor(recipe.Blend), quad[0], quad[1], quad[2], quad[3]);
            }
        }
    }

    protected override void callbackAwake()
    {
        if (Systems.Count == 0)
        {
            SceneObject.GetComponentsInChildren(s_found, includeInactive: true);
            Systems.AddRange(s_found);
            s_found.Clear();
        }

        // The world's renderers would draw the same particles a second time, in the scene.
        foreach (var renderer in GetComponentsInChildren<ParticleRenderer>(includeInactive: true))
            renderer.Enabled = false;
    }

    // Particles move every frame, so the canvas must gather them again while any are out.
    protected override void callbackLateUpdate()
    {
        if (IsAlive)
            UIChanges.Repainted(this);
    }

    private static void AddQuad(in Billboard billboard, in Matrix4x4 toCanvas, Rect window, float alpha)
    {
        var center = (Vector2)toCanvas.TransformPoint(billboard.Position);
        Vector2 right, up;
        if (billboard.Axis != default && ((Vector2)toCanvas.TransformVector(billboard.Axis)).Normalized is var axis && axis != default)
        {
            (right, up) = (new Vector2(axis.Y, -axis.X), axis);
        }
        else
        {
            var (sin, cos) = MathF.SinCos(billboard.Degrees * Maths.DegToRad);
            (right, up) = (new Vector2(cos, sin), new Vector2(-sin, cos));
        }

        var scale = toCanvas.TransformVector(Vector3.Right).Length;
        var (halfRight, halfUp) = (right * (billboard.Size.X * 0.5f * scale), up * (billboard.Size.Y * 0.5f * scale));
        var color = (Color32)billboard.Color.WithAlpha(billboard.Color.A * alpha);
        s_corners.Add(new(center - halfRight - halfUp, window.Min, color));
        s_corners.Add(new(center - halfRight + halfUp, new Vector2(window.XMin, window.YMax), color));
        s_corners.Add(new(center + halfRight + halfUp, window.Max, color));
        s_corners.Add(new(center + halfRight - halfUp, new Vector2(window.XMax, window.YMin), color));
    }

    private void ForEach(Action<ParticleEmitter> act)
    {
        foreach (var system in Systems)
        {
            if (system.IsAlive())
                act(system);
        }
    }
}
