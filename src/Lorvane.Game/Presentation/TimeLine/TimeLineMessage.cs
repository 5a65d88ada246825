namespace Lorvane.Game.Presentation;

/// <summary>Taps and skips that the buttons laid over a timeline presentation send to whoever plays it.</summary>
public static class TimeLineMessage
{
    /// <summary>A tap on a ship's timeline.</summary>
    public sealed class TLSSTap : FwMessage2;

    /// <summary>Skip the ship timelines still to come.</summary>
    public sealed class TLSSAllSkip : FwMessage2;

    /// <summary>A tap on the pilot's introduction.</summary>
    public sealed class CharaUITap : FwMessage2;

    /// <summary>Skip the pilot introductions still to come.</summary>
    public sealed class CharaUISkip : FwMessage2;
}
