using Lorvane.Game.Network.Quest;
using PointType = Lorvane.Game.Network.Quest.QuestResultResult.ePointType;

namespace Lorvane.Game.Battle;

// The Time line of a result says how long the squad flew. The server knows only the time the clock had left, which is what the
// battle reports; the battle itself counted every step it flew, continues and added seconds included, so that count is the one
// shown, with the time that each continue's question stood open, which the server counts as flown too: the line and its points
// then tell of the same flight. The points stay the server's: they are for what the whole battle left of one clock, so a
// continued clear scores below the same clear flown without one, and the line says that the battle was continued.
public sealed partial class InGameResult
{
    /// <summary>
    /// The whole seconds that the battle flew until it was decided, pauses left out and the continues' waits counted, as the room's
    /// master counted them: every member's result reads the same.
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
