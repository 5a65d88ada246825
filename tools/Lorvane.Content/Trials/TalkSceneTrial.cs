namespace Lorvane.Content;

/// <summary>
/// Every story scene is played on auto to its end, as a player who leaves auto on sees it. A scene that does not end within the
/// bound, or a command that fails as it runs, is refused at the row that held it: a wait for ever, a line too long to read, a
/// command that waits on what never comes.
/// </summary>
internal sealed class TalkSceneTrial : IContentTrial
{
    /// <summary>
    /// The most seconds of auto play that a scene may take. The longest shipped scene runs under a minute; a scene that runs past
    /// this keeps its player from the game for longer than anyone sits through.
    /// </summary>
    public const float SceneSeconds = 300;

    public void Try(ContentBuild build)
    {
        foreach (var scene in build.Service<TalkScenes>().All)
        {
            if (TalkSceneRun.Play(scene, SceneSeconds) is not { Ended: false } run)
                continue;

            var at = run.Culprit?.At ?? scene.Position;
            var what = run.Culprit?.Command.commandType.ToString() ?? "nothing that runs";
            build.Guard(() => throw at.Error(run.Failure is { } failure
                ? $"Scene {scene.Label} stops here on auto, {run.Seconds:0.#} s in: {what} fails as it runs ({failure.GetType().Name}: {failure.Message})."
                : $"Scene {scene.Label} has not ended after {SceneSeconds:0} s on auto: {what} here still holds it. A scene on auto ends within {SceneSeconds:0} s; shorten the wait or the line, or mend what this row waits on."));
        }
    }
}
