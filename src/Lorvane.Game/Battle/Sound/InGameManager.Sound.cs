namespace Lorvane.Game.Battle;

public sealed partial class InGameManager
{
    /// <summary>The battle's sound, from the battle's load until its end.</summary>
    public InGameSoundManager? SoundManager { get; set; }
}
