namespace Lorvane.Game.Battle;

/// <summary>The HUD's own sounds: flat effects that belong to no place of the battle.</summary>
internal static class HudSound
{
    public static void playSE2D(string cueName) => SoundAcc.play(new SoundData.CueId(cueName, isErrorSkip: true));
}
