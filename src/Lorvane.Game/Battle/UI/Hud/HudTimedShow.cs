namespace Lorvane.Game.Battle;

/// <summary>
/// How a HUD part that shows for a while comes and goes: it shows and plays its in clip, stays for its time, plays its out clip,
/// and once that has played it may go. The stamp over a ship, an ally's log line and the talk lines all keep time this way.
/// </summary>
internal sealed class HudTimedShow(FwAnimUIBase part, int inClip, int outClip)
{
    /// <summary>Seconds left to show.</summary>
    private float _timer;

    private bool _playsClips;

    /// <summary>The part's time is still running.</summary>
    public bool IsCounting => _timer > 0;

    /// <summary>Shows the part for a time; one shown without its clips, which no player sees, goes as soon as the time is up.</summary>
    public void show(float seconds, bool playClips = true)
    {
        _timer = seconds;
        _playsClips = playClips;
        part.setGameObjectActive(true);
        if (playClips)
            part.playAnimation(inClip);
        part.setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    /// <summary>One frame: counts the time down and plays the out clip when it is up. True once the part has gone out.</summary>
    public bool step()
    {
        if (_timer <= 0)
            return !part.isPlayingAnimation();

        _timer -= FwGameTime.getDeltaTime();
        if (_timer > 0)
            return false;
        if (!_playsClips)
            return true;

        part.playAnimation(outClip);
        return false;
    }

    /// <summary>Hides the part, also one whose time still runs, which steps no more until it shows again.</summary>
    public void hide()
    {
        _timer = 0;
        part.setGameObjectActive(false);
        part.setUpdateFlag(FwScriptDef.UpdateType.Update, false);
    }
}
