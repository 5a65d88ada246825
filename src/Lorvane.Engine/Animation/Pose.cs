namespace Lorvane.Engine;

/// <summary>The properties under one root that clips have driven. Names are looked up once, when a clip is first played.</summary>
internal sealed class Pose(Transform root)
{
    private readonly Dictionary<AnimationClip, BoundClip> _clips = [];
    private readonly Dictionary<(Transform Node, string Name), AnimatedProperty?> _byName = [];
    private readonly List<AnimatedProperty> _properties = [];

    /// <summary>
    /// A bit for each property, by index, that a clip has mixed or written since it last stood at rest: the mix visits these
    /// alone, in order of index, for a model binds every property that any of its clips keys and a clip keys only some of them.
    /// </summary>
    private ulong[] _live = [];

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

    /// <summary>
    /// Binds a clip ahead of its first play, so that the play finds its properties waiting: a crowd's models otherwise bind their
    /// attack, damage and fall clips in the middle of the fight, each the first time it comes. Nothing is posed and no value at rest
    /// is taken; a clip that keys a node or a property that the object lacks now is left for its play to bind and report.
    /// </summary>
    public void Prepare(AnimationClip clip)
    {
        if (_clips.ContainsKey(clip))
        {
            return;
        }

        if (TryBindQuietly(clip) is { } bound)
        {
            _clips[clip] = bound;
        }
    }

    /// <summary>Writes one clip alone, and leaves what other clips wrote as it is.</summary>
    public void Sample(AnimationClip clip, float time)
    {
        foreach (var property in Take(clip).Properties)
        {
            MarkLive(property.Target);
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
                for (var j = NextLive(0); j >= 0; j = NextLive(j + 1))
                {
                    _properties[j].EndLayer();
                }
            }
        }

        // By index: activating a node wakes its scripts, which may start another clip here, or sample one, which marks what it
        // writes as live for the rest of this walk.
        for (var i = NextLive(0); i >= 0; i = NextLive(i + 1))
        {
            var property = _properties[i];
            property.Commit();
            if (property.IsAtRest)
            {
                _live[i >> 6] &= ~(1UL << i);
            }
        }
    }

    private void MarkLive(AnimatedProperty property) => _live[property.Slot >> 6] |= 1UL << property.Slot;

    /// <summary>The first live property at <paramref name="from"/> or after, or -1.</summary>
    private int NextLive(int from)
    {
        for (var word = from >> 6; word < _live.Length; word++)
        {
            var bits = _live[word];
            if (word == from >> 6)
            {
                bits &= ulong.MaxValue << (from & 63);
            }

            if (bits != 0)
            {
                return (word << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
            }
        }

        return -1;
    }

    private void Blend(ClipPlayback playback)
    {
        if (playback.Weight <= 0f)
        {
            return;
        }

        var time = playback.Clip.TimeInPass(playback.Time);
        foreach (var property in playback.Bound.Properties)
        {
            MarkLive(property.Target);
            property.Target.Blend(property.Sample(time), property.ChannelMask, playback.Weight);
        }
    }

    /// <summary>
    /// The clip's tracks grouped by the property each drives, the properties in the order of their first track. A crowd's models
    /// each bind their clips as they first play them, so this is a plain walk rather than a query.
    /// </summary>
    private BoundClip Bind(AnimationClip clip) => Bind(clip, isQuiet: false)!;

    private BoundClip? TryBindQuietly(AnimationClip clip) => Bind(clip, isQuiet: true);

    /// <param name="isQuiet">Gives up, saying nothing, on a track whose node is not there or lacks its property, rather than skipping it.</param>
    private BoundClip? Bind(AnimationClip clip, bool isQuiet)
    {
        List<(AnimatedProperty Target, List<ClipTrack> Tracks)> groups = [];
        foreach (var track in clip.Tracks)
        {
            if (Find(clip, track, isQuiet, out var isLacking) is not { } target)
            {
                if (isLacking)
                {
                    return null;
                }

                continue;
            }

            var group = groups.Count - 1;
            while (group >= 0 && !EqualityComparer<AnimatedProperty>.Default.Equals(groups[group].Target, target))
            {
                group--;
            }

            if (group < 0)
            {
                groups.Add((target, [track]));
            }
            else
            {
                groups[group].Tracks.Add(track);
            }
        }

        var properties = new BoundProperty[groups.Count];
        for (var i = 0; i < groups.Count; i++)
        {
            properties[i] = new BoundProperty(groups[i].Target, [.. groups[i].Tracks]);
        }

        return new BoundClip(clip, properties);
    }

    /// <param name="isLacking">Set, when quiet, for a node that is not there or lacks the property.</param>
    private AnimatedProperty? Find(AnimationClip clip, ClipTrack track, bool isQuiet, out bool isLacking)
    {
        // A node still to come (a body built later) must not be missed for good either.
        isLacking = isQuiet;
        if (ClipTrack.FindNode(root, track.Path) is not { } node)
        {
            return null;
        }

        isLacking = false;

        if (_byName.TryGetValue((node, track.Property), out var property))
        {
            return property;
        }

        property = PropertyBinder.Bind(node, track.Property);
        if (property is null)
        {
            // Not kept when quiet, so that the clip's play still says what is missing.
            isLacking = isQuiet;
            if (!isQuiet)
            {
                _byName[(node, track.Property)] = null;
                EngineLog.Error($"Clip '{clip.Name}' keys '{track.Property}', which '{node.TreePath}' does not have.");
            }

            return null;
        }

        _byName[(node, track.Property)] = property;
        property.Slot = _properties.Count;
        _properties.Add(property);
        if (property.Slot >> 6 >= _live.Length)
        {
            Array.Resize(ref _live, _live.Length + 1);
        }

        return property;
    }
}
