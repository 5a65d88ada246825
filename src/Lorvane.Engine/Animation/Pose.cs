namespace Lorvane.Engine;

/// <summary>The properties under one root that clips have driven. Names are looked up once, when a clip is first played.</summary>
internal sealed class Pose(Transform root)
{
    private readonly Dictionary<AnimationClip, BoundClip> _clips = [];
    private readonly Dictionary<(Transform Node, string Name), AnimatedProperty?> _byName = [];
    private readonly List<AnimatedProperty> _properties = [];

    /// <summary>Readies a clip for playing from the object's present state.</summary>
    public BoundClip Take(AnimationClip clip)
    {
        if (!_clips.TryGetValue(clip, out var bound))
        {
            _clips[clip] = bound = Bind(clip);
        }

        foreach (var property in bound.Properties)
        {
            property.Target.NoteRest();
        }

        return bound;
    }

    /// <summary>Writes one clip alone, and leaves what other clips wrote as it is.</summary>
    public void Sample(AnimationClip clip, float time)
    {
        foreach (var property in Take(clip).Properties)
        {
            property.Target.Blend(property.Sample(time), property.ChannelMask, 1f);
            property.Target.EndLayer();
            property.Target.Commit();
        }
    }

    /// <param name="playbacks">In order of layer.</param>
    public void Mix(List<ClipPlayback> playbacks)
    {
        for (var i = 0; i < playbacks.Count; i++)
        {
            Blend(playbacks[i]);
            if (i == playbacks.Count - 1 || playbacks[i + 1].Layer != playbacks[i].Layer)
            {
                _properties.ForEach(static property => property.EndLayer());
            }
        }

        // By index: activating a node wakes its scripts, which may start another clip here.
        for (var i = 0; i < _properties.Count; i++)
        {
            _properties[i].Commit();
        }
    }

    private static void Blend(ClipPlayback playback)
    {
        if (playback.Weight <= 0f)
        {
            return;
        }

        var time = playback.Clip.TimeInPass(playback.Time);
        foreach (var property in playback.Bound.Properties)
        {
            property.Target.Blend(property.Sample(time), property.ChannelMask, playback.Weight);
        }
    }

    private BoundClip Bind(AnimationClip clip) => new(clip,
    [
        .. from track in clip.Tracks
           let target = Find(clip, track)
           where target is not null
           group track by target into tracks
           select new BoundProperty(tracks.Key, [.. tracks]),
    ]);

    private Transform? FindNode(string path)
    {
        var names = path.Split('/', 2);
        return root.Find(path) ?? root.FindDescendant(names[0])?.Find(names.Length > 1 ? names[1] : "");
    }

    private AnimatedProperty? Find(AnimationClip clip, ClipTrack track)
    {
        if (FindNode(track.Path) is not { } node)
        {
            return null;
        }

        if (!_byName.TryGetValue((node, track.Property), out var property))
        {
            _byName[(node, track.Property)] = property = PropertyBinder.Bind(node, track.Property);
            if (property is null)
            {
                EngineLog.Error($"Clip '{clip.Name}' keys '{track.Property}', which '{node.TreePath}' does not have.");
            }
            else
            {
                _properties.Add(property);
            }
        }

        return property;
    }
}
