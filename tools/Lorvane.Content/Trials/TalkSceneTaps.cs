namespace Lorvane.Content;

/// <summary>
/// What a tap on the story screen reaches: a line box takes it in its own area while it is in, and a title call stands over all
/// of them until it is taken out.
/// </summary>
internal sealed class TalkSceneTaps
{
    public enum Box
    {
        Window,
        BattleWindow,
        Narration,
    }

    public bool Window { get; set; }

    public bool BattleWindow { get; set; }

    public bool Narration { get; set; }

    public bool TitleCall { get; set; }

    /// <summary>Why a tap cannot read a line of the box on, or null when it can.</summary>
    public string? WhyNot(Box box)
    {
        var isIn = box switch
        {
            Box.Window => Window,
            Box.BattleWindow => BattleWindow,
            _ => Narration,
        };

        if (!isIn)
        {
            return box switch
            {
                Box.Window => "its line shows in the talk window, which no row opens (TextWindowIn), so no tap reaches it",
                Box.BattleWindow => "its line shows in the battle window, which no row opens (BattleWindowIn), so no tap reaches it",
                _ => "its narration shows in a band that no row opens (NarrationIn), so no tap reaches it",
            };
        }

        return TitleCall ? "a title call stands over its line, put in and never taken out (TitleCallOut), so the tap lands on the title call" : null;
    }
}
