namespace Lorvane.Game.Battle;

public sealed partial class InGameManager
{
    /// <summary>The battle's HUD manager, from the battle's load until its end.</summary>
    public InGameUIManager? UIManager { get; set; }

    /// <summary>The room of a rescue call that the player chose to join when this battle ends.</summary>
    public Multiplay.FwMultiplayRoomInfo? RescueRoom { get; set; }
}
