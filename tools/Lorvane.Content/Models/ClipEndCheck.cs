using System.Globalization;
using Lorvane.Game.UI;

namespace Lorvane.Content;

/// <summary>
/// Every clip plays to an end that the game can wait on and shows what it keys: screens wait on their in and out clips without a
/// time-out, and the battle times attacks and falls by clips' lengths. Refused at the clip's line: a loop of no length (it never
/// comes round), a length below 0 or past <see cref="LongestClip"/>; at the track's line, a property that the node it keys has
/// not, which the engine would skip without a word; and a clip that a node comes in with (a dialog's window's first, or a first
/// named as coming in) that ends with the node at alpha 0, so that it comes up unseen and every click lands on what no one sees.
/// </summary>
internal sealed class ClipEndCheck : IContentCompiler
{
    /// <summary>The longest a clip may run, in seconds: the longest that ships runs a minute, and a screen waits on a clip whole.</summary>
    public const float LongestClip = 600;

    /// <summary>An alpha at or below this shows nothing that a player can see.</summary>
    private const float Unseen = 0.001f;

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var declaredAt = build.Declared.Where(asset => asset.Value is AnimationClip).ToDictionary(asset => (AnimationClip)asset.Value, asset => asset.Position);
        foreach (var (clip, at) in declaredAt)
        {
            if (LengthSlip(clip) is { } slip)
                build.Guard(() => throw at.Error($"{clip.Name} {slip}"));
        }

        var lines = build.Service<AssetFiles>().TrackLines;
        var told = new HashSet<(AnimationClip, int)>();
        void property(AnimationClip clip, int track, IReadOnlyList<Transform> nodes, SourcePosition otherwise)
        {
            var keyed = clip.Tracks[track];
            if (nodes.Count == 0 || nodes.Any(node => PropertyBinder.Bind(node, keyed.Property) != null) || !told.Add((clip, track)))
                return;
            var at = lines.TryGetValue(clip, out var placed) && track < placed.Length ? placed[track] : declaredAt.GetValueOrDefault(clip, otherwise);
            build.Guard(() => throw at.Error($"{clip.Name} keys '{keyed.Property}' of the node '{keyed.Path}', which {string.Join(", ", nodes.Select(node => node.SceneObject.Name).Distinct())} has not, so the track moves nothing: key position, rotation, scale, size, alpha, color, fill or active, or a member of one of its components."));
        }

        foreach (var (path, assets) in build.Exports)
        {
            var models = assets.OfType<SceneObject>().Where(model => model.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count > 0).ToArray();
            foreach (var clip in models.Length == 0 ? [] : assets.OfType<AnimationClip>())
            {
                for (var i = 0; i < clip.Tracks.Length; i++)
                    property(clip, i, [.. models.Select(model => ClipTrack.FindNode(model.Transform, clip.Tracks[i].Path)).OfType<Transform>()], new SourcePosition(path));
            }
        }

        var places = build.Service<NodePlaces>();
        foreach (var asset in build.Declared)
        {
            if (asset.Value is not SceneObject template)
                continue;
            foreach (var set in template.GetComponentsInChildren<UIClipSet>(includeInactive: true))
            {
                var node = places.Of(set.SceneObject, asset.Position);
                for (var index = 0; index < set.clips.Length; index++)
                {
                    var clip = set.clips[index];
                    for (var i = 0; i < clip.Tracks.Length; i++)
                        property(clip, i, ClipTrack.FindNode(set.Transform, clip.Tracks[i].Path) is { } keyed ? [keyed] : [], node);
                    if (index == 0 && IsComingIn(set, clip) && LengthSlip(clip) == null && AlphaAtEnd(set.SceneObject, clip) is <= Unseen and var alpha)
                        build.Guard(() => throw node.Error($"{asset.Key}'s node {set.SceneObject.Name} comes in with {clip.Name}, which ends with it at alpha {Number(alpha)}: the screen comes up unseen, and its clicks land on what no player sees. End the in clip at alpha 1."));
                }
            }
        }
    }

    private static string? LengthSlip(AnimationClip clip) =>
        clip.Loops && clip.Length <= 0 ? $"loops over {Number(clip.Length)} seconds: a loop of no length never comes round, and what waits on it waits for ever. Give it its length."
        : clip.Length < 0 ? $"runs {Number(clip.Length)} seconds, and a clip's length is 0 or more."
        : clip.Length > LongestClip ? $"runs {Number(clip.Length)} seconds, and a clip runs at most {LongestClip:0}: a screen waits on its clips whole, and a battle times its attacks by them."
        : null;

    /// <summary>
    /// Whether the node's first clip is the one that it comes in with: a dialog's window comes in with its first, as its frame plays
    /// it, and a node's first clip named as one coming in does so too. Other first clips (a gauge's still, a button's off) may end
    /// unseen on purpose.
    /// </summary>
    private static bool IsComingIn(UIClipSet set, AnimationClip clip) =>
        !clip.Loops && (set.GetComponent<CommonDialogBaseSet>() != null || clip.Name.EndsWith("In", StringComparison.Ordinal));

    /// <summary>
    /// The node's alpha once the clip has played to its end, as the engine samples it, on a copy in no scene: nothing in it wakes,
    /// and a build's checks stay clear of an engine that a trial of another build runs meanwhile.
    /// </summary>
    private static float? AlphaAtEnd(SceneObject node, AnimationClip clip)
    {
        var copy = TreeCloner.Copy(node);
        try
        {
            clip.Sample(copy, clip.Length);
            return copy.GetComponent<CanvasGroup>()?.Alpha ?? copy.GetComponent<Graphic>()?.Color.A;
        }
        finally
        {
            copy.DestroyNow();
        }
    }

    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
