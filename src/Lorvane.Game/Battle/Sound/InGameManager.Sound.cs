namespace Lorvane.Game.Battle;

public sealed partial class InGameManager
{
    /// <summary>The battle's sound, from the battle's load until its end.</summary>
    public InGameSoundManager? SoundManager { get; set; }

    /// <summary>The pilots' battle voices, prepared as the battle loads and let go at its end.</summary>
    public BattleVoiceSituation? VoiceSituation { get; set; }
}
