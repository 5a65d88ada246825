namespace Lorvane.Content;

/// <summary>
/// A clip packed with a model animates that model, so each of its tracks must name a node that one of the pack's models has: a
/// node renamed or dropped from a model would otherwise leave its clips posing nothing, with no word of it anywhere. A clip in
/// a pack without a model (a screen's, a camera's) serves whatever plays it, and is not held to any tree.
/// </summary>
internal static class ClipNodeCheck
{
    public static void Run(ContentBuild build, IReadOnlyDictionary<AnimationClip, SourcePosition[]> trackLines)
    {
        HashSet<(AnimationClip, int)> reported = [];
        foreach (var (path, assets) in build.Exports)
        {
            var models = assets.OfType<SceneObject>().Where(IsModel).ToArray();
            if (models.Length == 0)
                continue;

            foreach (var clip in assets.OfType<AnimationClip>())
            {
                if (!trackLines.TryGetValue(clip, out var lines))
                    continue;

                for (var i = 0; i < clip.Tracks.Length; i++)
                {
                    var track = clip.Tracks[i];
                    if (Array.Exists(models, model => ClipTrack.FindNode(model.Transform, track.Path) != null) || !reported.Add((clip, i)))
                        continue;

                    var names = string.Join(", ", models.Select(model => model.Name));
                    build.Guard(() => throw lines[i].Error($"{clip.Name} keys the node '{track.Path}', which {names} in {path} does not have."));
                }
            }
        }
    }

    /// <summary>A template that draws a mesh of its own: a unit, a prop, a stage.</summary>
    private static bool IsModel(SceneObject template) => template.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count > 0;
}
