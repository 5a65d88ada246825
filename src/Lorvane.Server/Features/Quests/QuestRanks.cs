namespace Lorvane.Server;

/// <summary>A clear's rank by its score: S at the stage's target score, A and B at the parameters' percentages of it, else C.</summary>
internal static class QuestRanks
{
    public const int C = 0;
    public const int B = 1;
    public const int A = 2;
    public const int S = 3;

    public static int Of(ApiCall call, IDataRecordQuestStage stage, long score)
    {
        if (score >= stage.getTargetScore())
            return S;
        if (score >= border(call, "QUEST_RANK_BORDER_RATE_A", stage.getTargetScore()))
            return A;
        return score >= border(call, "QUEST_RANK_BORDER_RATE_B", stage.getTargetScore()) ? B : C;
    }

    // The game shows the same borders: the percentage times the target, in single precision, cut toward zero.
    private static uint border(ApiCall call, string rate, uint target) => (uint)(call.Rules.Common[rate] / 100f * target);
}
