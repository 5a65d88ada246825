using CommandType = Lorvane.Game.Talk.TalkCommandBase.CommandType;

namespace Lorvane.Content;

/// <summary>
/// Every story scene is tapped through as well as played on auto, as a player with auto off goes through it: each line is read on
/// by a tap on its box, which takes one only while the box is in and no title call stands over it. A scene that plays on auto
/// but cannot be tapped on (a line in a window that no row opens, one under a title call never taken out), that ends with a
/// title call still up, or that has no script at all, is refused at its row. What fails on auto too is the auto trial's to say.
/// </summary>
internal sealed class TalkSceneTapTrial : IContentTrial
{
    public void Try(ContentBuild build)
    {
        foreach (var scene in build.Service<TalkScenes>().All)
        {
            if (scene.Rows.Count == 0)
            {
                build.Guard(() => throw scene.Position.Error($"Scene {scene.Label} has an empty script: the story screen opens on nothing that a tap moves on. Give it its rows, or leave the scene out."));
                continue;
            }

            if (TalkSceneRun.Play(scene, TalkSceneTrial.SceneSeconds, tapping: true) is not { } run)
                continue;

            if (run.Untappable is { } why)
            {
                var at = run.Culprit?.At ?? scene.Position;
                build.Guard(() => throw at.Error($"Scene {scene.Label} plays on auto but cannot be tapped through here, {run.Seconds:0.#} s in: {why}."));
            }
            else if (run.Ended && run.EndedUnderTitleCall)
            {
                var at = TitleCallAt(scene);
                build.Guard(() => throw at.Error($"Scene {scene.Label} puts in a title call here and never takes it out (TitleCallOut): it stands over the screen as the scene ends, and over what comes after."));
            }
        }
    }

    /// <summary>The row that put the last title call in.</summary>
    private static SourcePosition TitleCallAt(TalkScene scene)
    {
        for (var i = scene.Rows.Count - 1; i >= 0; i--)
        {
            if ((CommandType)scene.Rows[i].command_id == CommandType.TitleCallIn)
                return scene.RowsAt[i];
        }

        return scene.Position;
    }
}
