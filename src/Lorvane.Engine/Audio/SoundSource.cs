namespace Lorvane.Engine;

/// <summary>Plays cues of one sheet from where its object is, following the object while they play.</summary>
public sealed class SoundSource : Component
{
    [Stored] public string CueSheetName { get; set; } = "";

    /// <summary>Plays every cue over and over, even one made to play once.</summary>
    [Stored] public bool IsLooped { get; set; }

    /// <summary>The volume of what this source plays, now and later.</summary>
    [Stored]
    public float Volume
    {
        get;
        set
        {
            field = value;
            if (Playback is { IsPlaying: true } playing)
                playing.Volume = value;
        }
    } = 1;

    /// <summary>The latest play, which may have ended.</summary>
    public SoundPlayback? Playback { get; private set; }

    public SoundPlayback Play(int cueNumber)
    {
        var playback = SoundMixer.Current.Play(CueSheetName, cueNumber, IsLooped);
        playback.Volume = Volume;
        playback.Position = Transform.Position;
        playback.Follow = Transform;
        return Playback = playback;
    }

    public SoundPlayback Play(string cueName) => Play(SoundMixer.Current.FindCueSheet(CueSheetName)?.Sheet?.Find(cueName)?.Number ?? -1);

    public void Stop(bool ignoresRelease = false) => Playback?.Stop(ignoresRelease);

    protected override void callbackDestroyed() => Playback?.Stop(ignoresRelease: true);
}
