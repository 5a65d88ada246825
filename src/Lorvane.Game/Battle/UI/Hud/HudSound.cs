namespace Lorvane.Game.Battle;

/// <summary>The HUD's own sounds: flat effects that belong to no place of the battle, played by the battle's sound manager.</summary>
internal static class HudSound
{
    public static void playSE2D(string cueName)
    {
        var cue = new SoundData.CueId(cueName, isErrorSkip: true);
        if (InGameManager.Instance?.SoundManager.OrNull() is { } sounds)
            sounds.playSE2D(cue);
        else
            SoundAcc.play(cue);
    }
}
