/*
 * Gives names to the numbers that stage rows keep in clear_condition_id.
 */
namespace Lorvane.Data;

/// <summary>What wins a battle.</summary>
public enum QuestClearCondition : uint
{
    /// <summary>
    /// Position sets each number, Defeat 0 to TimeUpOrWipeOut 8, so inserting or reordering changes
    /// what stored rows mean.
    /// </summary>
    Defeat, Collection, DefeatAndCollection, Test, DefeatTheBoss, None, Tutorial, TimeUp, TimeUpOrWipeOut, __Invalid__ = uint.MaxValue,
}
