namespace Lorvane.Content;

/// <summary>
/// A track's keys run forward in time: the player looks a moment up among keys in the order they are written, so a key earlier
/// than the one before it is jumped over and the node leaps from pose to pose. Two keys at one moment are a step, and are kept.
/// </summary>
internal static class ClipKeyOrder
{
    public static void Check(ContentBuild build, AnimationClip clip, Source? tracks, SourcePosition declared)
    {
        var written = (tracks as SourceList)?.Items;
        for (var i = 0; i < clip.Tracks.Length; i++)
        {
            var times = clip.Tracks[i].Times;
            var k = Enumerable.Range(1, Math.Max(0, times.Length - 1)).FirstOrDefault(key => times[key] < times[key - 1]);
            if (k == 0)
                continue;
            var at = KeyLine(written?.Count == clip.Tracks.Length ? written[i] : null, k) ?? declared;
            var track = clip.Tracks[i];
            build.Guard(() => throw at.Error(
                $"{clip.Name}'s track of {(track.Path.Length > 0 ? track.Path : "the root")} {track.Property} keys {Seconds(times[k])} s after {Seconds(times[k - 1])} s: a track's times run forward, or the clip leaps past the key. Put its keys in the order of their times."));
        }
    }

    /// <summary>The line of the key among the track's written times; none where a widget wrote them.</summary>
    private static SourcePosition? KeyLine(Source? track, int key)
    {
        var times = (track as SourceMap)?.Entries.FirstOrDefault(entry => entry.Key.Equals("times", StringComparison.OrdinalIgnoreCase)).Value;
        return times is SourceList { Items.Count: var count } list && key < count ? list.Items[key].Position : track?.Position;
    }

    private static string Seconds(float time) => time.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
