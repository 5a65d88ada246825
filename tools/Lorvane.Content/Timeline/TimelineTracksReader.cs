/*
 * Binds a timeline's list of tracks one item at a time, in written order, and checks each track's
 * clips before going on to the next. The names gathered so far serve both to refuse duplicates and
 * to resolve references, so the order of the tracks matters. Bound clips are matched by index with
 * the source nodes they were written as, which is how an error finds its line. The first problem
 * throws, so no partial array is returned.
 */
namespace Lorvane.Content;

/// <summary>
/// Reads a timeline's tracks and refuses, at the line of the clip, what the game could not play: a nameless or repeated track, a clip
/// without fields or of another kind, times out of order, and a name of a track or a cue that does not exist.
/// </summary>
internal sealed class TimelineTracksReader : IValueReader
{
    public object? TryRead(Source source, Type type, ValueBinder binder)
    {
        if (type != typeof(TimelineTrack[]))
            return null;

        var items = source.AsList();
        var tracks = new TimelineTrack[items.Count];
        List<string> names = [];
        for (int i = 0; i < items.Count; i++)
        {
            var track = binder.Read<TimelineTrack?>(items[i]) ?? throw items[i].Error("A track cannot be empty.");
            if (track.Name == "")
                throw items[i].Error("A track needs a Name, by which the player binds it.");
            if (names.Contains(track.Name))
                throw items[i].Error($"There is already a track named {track.Name}.");

            // The track's own name is added only after this check, so a clip that names its own
            // track is refused just like one that names a later track.
            CheckClips(track, ClipSources(items[i]), names, binder.Build);
            names.Add(track.Name);
            tracks[i] = track;
        }

        return tracks;
    }

    private static IReadOnlyList<Source> ClipSources(Source track) =>
        track is SourceMap map && map["Clips"] is SourceList clips ? clips.Items : [];

    private static void CheckClips(TimelineTrack track, IReadOnlyList<Source> sources, List<string> earlierTracks, ContentBuild build)
    {
        for (int i = 0; i < track.Clips.Length; i++)
        {
            var clip = track.Clips[i];
            // With three bound clips but two source nodes, the third clip's error is placed at the
            // second node; with no nodes, it has only a default position.
            var at = i < sources.Count ? sources[i] : sources.LastOrDefault() ?? new SourceNull(default);
            if (clip.Asset is not { } asset)
                throw at.Error("A clip needs its Asset: the fields of its kind.");
            if (!track.Accepts(asset))
                throw at.Error($"A {track.GetType().Name} has no clips of {asset.GetType().Name}.");
            // A clip of no length passes: 2 to 2 is accepted, 2 to 1 is refused.
            if (clip.Start < 0 || clip.End < clip.Start)
                throw at.Error($"A clip runs from 0 or later to its Start or later; this one runs from {clip.Start} to {clip.End}.");

            asset.Place(clip);
            foreach (var member in StoredType.Of(asset.GetType()).Members)
            {
                // A null or non-string value is checked as an empty name.
                if (member.Declaration.GetCustomAttributes(typeof(TimelineNameAttribute), true) is [TimelineNameAttribute named, ..])
                    CheckName(named.Kind, member.Get(asset) as string ?? "", FieldSource(at, member.Name), earlierTracks, build);
            }
        }
    }

    /// <summary>
    /// A field that was left out has no node of its own, so its error falls back to the clip.
    /// </summary>
    private static Source FieldSource(Source clip, string field) =>
        clip is SourceMap map && map["Asset"] is SourceMap fields && fields[field] is { } value ? value : clip;

    private static void CheckName(TimelineNameKind kind, string name, Source at, List<string> earlierTracks, ContentBuild build)
    {
        switch (kind)
        {
            // An empty name fails here, because no track may have one, while an empty cue name is
            // let through below.
            case TimelineNameKind.EarlierTrack when !earlierTracks.Contains(name):
                throw at.Error($"There is no track named '{name}' before this one, to carry what it plays.");
            case TimelineNameKind.Cue when name != "" && !build.Service<SoundScores>().HasCue(name):
                throw at.Error($"There is no sound cue named '{name}'.");
        }
    }
}
