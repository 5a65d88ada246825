namespace Lorvane.Engine;

public sealed partial class MovieController
{
    /// <summary>Sets the movie's stage up apart from the world, with its camera filming into a picture of the movie's size.</summary>
    private void Prepare()
    {
        var movie = Movie!;
        if (movie.Problem is { } problem)
        {
            Error = problem;
            EngineLog.Warning(problem);
            ChangeStatus(MovieStatus.Error);
            return;
        }

        var place = new Vector3(0, -StageSpacing, StageSpacing * ++s_stagesMade);
        _stage = movie.Stage.Clone(place, Quaternion.Identity);
        _stage.Name = $"Stage of {movie.Name}";

        // The stage belongs to its controller, not to the scene that happens to be open: a scene that closes while the
        // movie plays would otherwise take the stage and its camera with it and leave the picture dark.
        Scenes.Keep(_stage);
        foreach (var node in _stage.GetComponentsInChildren<Transform>(includeInactive: true))
            node.SceneObject.Layer = StageLayer;
        foreach (var light in _stage.GetComponentsInChildren<Light>(includeInactive: true))
            light.CullingMask = LayerMask.Of(StageLayer);

        var camera = _stage.GetComponentInChildren<Camera>(includeInactive: true)!;
        camera.CullingMask = LayerMask.Of(StageLayer);
        camera.Target = Picture = new RenderTexture(movie.Width, movie.Height) { Name = $"Picture of {movie.Name}" };
        Pose();
        ChangeStatus(MovieStatus.Ready);
    }

    private void LetGo()
    {
        _soundTrack?.Stop(ignoresRelease: true);
        _soundTrack = null;
        _stage.OrNull()?.Destroy();
        _stage = null;
        Picture?.Release();
        Picture = null;
    }
}
