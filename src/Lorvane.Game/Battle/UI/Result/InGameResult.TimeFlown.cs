using Lorvane.Game.Network.Quest;
using PointType = Lorvane.Game.Network.Quest.QuestResultResult.ePointType;

namespace Lorvane.Game.Battle;

// The Time line of a result says how long the squad flew. The server knows only the time the clock had left, which is what the
// battle reports; the battle itself counted every step it flew, continues and added seconds included, and no moment that it stood
// still, so that count is the one shown. The points stay the server's: they are for what the whole battle left of one clock, so a
// continued clear scores below the same clear flown without one, and the line says that the battle was continued.
public sealed partial class InGameResult
{
    /// <summary>
    /// The whole seconds that the battle flew until it was decided, on its own clock: a pause, the questions at a game over and a
    /// continue's wait are left out. The room's master counted them, so every member's result reads the same.
    /// </summary>
    public static uint timeFlownSeconds() =>
        (uint)Math.Clamp((InGameManager.Instance?.ReplicatorManager?.Progress?.FlownMicroseconds ?? 0) / MicrosecondsPerSecond, 0, uint.MaxValue);

    private const long MicrosecondsPerSecond = 1_000_000;

    /// <summary>How often the squad continued: each continue gave it the whole clock again, so the time flown may pass the limit.</summary>
    public static int continuesFlown() => InGameManager.Instance?.ReplicatorManager?.Progress?.ContinueCount ?? 0;

    /// <summary>The server's result with its clear-time line counting the time flown in place of the time left.</summary>
    public static QuestResultResult withTimeFlown(QuestResultResult result, uint seconds) => result with
    {
        pointList = [.. result.pointList.Select(point => point.pointType == PointType.ClearTime ? point with { value_1 = seconds } : point)],
    };
}
