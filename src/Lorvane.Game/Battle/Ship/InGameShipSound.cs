namespace Lorvane.Game.Battle;

/// <summary>The sound effects of the battle's vehicles and fixtures, played where they happen. A cue without a name is skipped.</summary>
internal static class InGameShipSound
{
    public static void playSE(Vector3 position, string cueName)
    {
        if (!string.IsNullOrEmpty(cueName))
            SoundAcc.play(cueName, position);
    }
}
