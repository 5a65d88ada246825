using Lorvane.Game.Screens.Gacha;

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

    /// <summary>The balls of a pilot's draw have been made and ask what they stand for.</summary>
    public sealed class TLCharaBallStart : FwMessage2;

    /// <summary>The answer: the ball block, counted from the first, and the rarity of each ball.</summary>
    public sealed class TLCharaBallSetup : FwMessage2<(TimeLinePlayerBase.BlockType blockType, uint[] rarities)>;

    /// <summary>A ship's rarity board has been made and asks which ship it shows.</summary>
    public sealed class TLStrikeShipUIStart : FwMessage2;

    /// <summary>The answer: the ship, whether it was owned already, and whether to show its name.</summary>
    public sealed class TLStrikeShipUISetup : FwMessage2<((ObjectIDValue objId, bool isDuplicate) ship, bool isShowName)>;
}
