namespace Lorvane.Game.Screens.Gacha;

/// <summary>What the draw presentation tells the gacha screen.</summary>
public static class GachaEventMessage
{
    /// <summary>The draw failed and its error has been read: back to the top.</summary>
    public sealed class ReturnTop : FwMessage2;
}
