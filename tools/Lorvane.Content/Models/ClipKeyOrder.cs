namespace Lorvane.Content;

/// <summary>
/// A track's keys run forward in time: the player looks a moment up among keys in the order they are written, so a key earlier
/// than the one before it is jumped over and the node leaps from pose to pose. Two keys at one moment are a step, and are kept.
/// </summary>
internal static class ClipKeyOrder
{
    /// <param name="name">The clip's asset name; the clip itself is named only once it is made.</param>
    public static void Check(ContentBuild build, AnimationClip clip, string name, Source? tracks, SourcePosition declared)
    {
        var written = (tracks as SourceList)?.Items;
        for (var i = 0; i < clip.Tracks.Length; i++)
        {
            var times = clip.Tracks[i].Times;
            var k = Enumerable.Range(1, Math.Max(0, times.Length - 1)).FirstOrDefault(key => times[key] < times[key - 1]);
            if (k == 0)
                continue;
            var key = KeyOf(written?.Count == clip.Tracks.Length ? written[i] : null, k);
            var track = clip.Tracks[i];
            var what = $"{name}'s track of {(track.Path.Length > 0 ? track.Path : "the root")} {track.Property} keys {Seconds(times[k])} s after {Seconds(times[k - 1])} s: a track's times run forward, or the clip leaps past the key. Put its keys in the order of their times.";

            // Keys that a shared value gives are mended where the value is written, which the clip's line names.
            var at = key?.WrittenAt ?? key?.Position ?? declared;
            build.Guard(() => throw at.Error(at.File == declared.File && at.Line == declared.Line ? what : $"{what} (The clip {name} at {declared} takes them from here.)"));
        }
    }

    /// <summary>The key among the track's written times; none where the track is not written as a map of its own.</summary>
    private static Source? KeyOf(Source? track, int key)
    {
        var times = (track as SourceMap)?.Entries.FirstOrDefault(entry => entry.Key.Equals("times", StringComparison.OrdinalIgnoreCase)).Value;
        return times is SourceList { Items.Count: var count } list && key < count ? list.Items[key] : track;
    }

    private static string Seconds(float time) => time.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
