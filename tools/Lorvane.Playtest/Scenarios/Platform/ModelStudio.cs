namespace Lorvane.Playtest;

/// <summary>A camera and a light that frame one model at a time, three-quarters on, from a little above and from the front: models face +z.</summary>
internal sealed class ModelStudio : IDisposable
{
    private static readonly Quaternion s_view = Quaternion.FromEuler(20, 145, 0);

    private readonly Camera _camera;
    private readonly Light _key;

    public ModelStudio()
    {
        _camera = new SceneObject("Studio camera").AddComponent<Camera>();
        _camera.FieldOfView = 30;
        _key = new SceneObject("Studio light").AddComponent<Light>();
        _key.Transform.Rotation = Quaternion.FromEuler(40, 120, 0);
    }

    /// <summary>Pictures a copy of the model, shown active whatever its own flag, and hands back the errors logged meanwhile.</summary>
    public List<LogEntry> Picture(PlaytestGame game, SceneObject template, string name)
    {
        var model = template.Clone();
        model.SetActive(true);
        var errors = game.RunFramesNotingErrors(1);
        errors.AddRange(GalleryScenario.PlayEffects(game, model));
        Frame(Measure(model));
        game.Shot(name);
        model.Destroy();
        errors.AddRange(game.RunFramesNotingErrors(1));
        return errors;
    }

    public void Dispose()
    {
        _camera.SceneObject.Destroy();
        _key.SceneObject.Destroy();
    }

    private static Bounds Measure(SceneObject model)
    {
        var bounds = new Bounds(model.Transform.Position, Vector3.Zero);
        foreach (var renderer in model.GetComponentsInChildren<Renderer>())
            bounds.Include(renderer.Bounds);
        return bounds;
    }

    /// <summary>Moves the camera back until the model's round bounds fill most of the picture's height.</summary>
    private void Frame(Bounds bounds)
    {
        float radius = Math.Max(bounds.Extents.Length, 0.1f);
        float distance = radius / MathF.Sin(_camera.FieldOfView * MathF.PI / 360) * 1.1f;
        _camera.Near = distance / 100;
        _camera.Far = distance * 10;
        _camera.Transform.SetPose(bounds.Center - s_view * Vector3.Forward * distance, s_view);
    }
}
