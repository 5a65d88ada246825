namespace Lorvane.Game.Battle;

/// <summary>The stamp window of a battle: the battle's cool-down and the battle's flat sound effects.</summary>
public sealed class InGameUIStampWindow : StampWindowUI
{
    protected override float INVALID_TIME() => InGameConfig.STAMP_DISP_TIME_INGAME + InGameConfig.STAMP_COOL_TIME_INGAME;

    protected override void playSE(string cueName) => HudSound.playSE2D(cueName);
}
