namespace Lorvane.Game.Battle;

/// <summary>When a battle is won or lost, by the stage's clear condition. The clear is tested first.</summary>
public sealed partial class InGameProgress
{
    private bool TimeUp => _gameRemainTimeUsValue < 1;

    private static bool WipedOut => Field?.isLocalBaseWipedOut() ?? false;

    /// <summary>The clock has run out: a game over now is for want of time, not for want of ships.</summary>
    public bool isTimeUp() => TimeUp;

    public bool isClear() => (Field?.ClearCondition ?? QuestClearCondition.None) switch
    {
        QuestClearCondition.Defeat => isClearDefeat(),
        QuestClearCondition.Collection => isClearCollection(),
        QuestClearCondition.DefeatAndCollection => isClearDefeat() && isClearCollection(),
        QuestClearCondition.DefeatTheBoss or QuestClearCondition.Tutorial => isClearDefeatTheBoss(),
        QuestClearCondition.TimeUp => TimeUp,
        QuestClearCondition.TimeUpOrWipeOut => TimeUp || WipedOut,
        _ => false,
    };

    public bool isGameOver() => (Field?.ClearCondition ?? QuestClearCondition.None) switch
    {
        QuestClearCondition.Tutorial or QuestClearCondition.TimeUpOrWipeOut => false,
        QuestClearCondition.TimeUp => WipedOut,
        _ => TimeUp || WipedOut,
    };
}
