/*
 * Tests the queue of mission notices, which must move on when a notice fails to load, and the rule
 * that decides whether a notice counts as cleared.
 */
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

public class MissionPopupTests : ScreenTestBed
{
    [Fact]
    public void ANoticeThatCannotLoadIsDroppedAndTheQueueGoesOn()
    {
        var popups = FwUISSManager.missionPopupManager!;
        popups.requestMissionPopup(1, 3, 5, isNew: false);
        popups.requestMissionPopup(2, 7, 5, isNew: true);

        RunFrames();
        // The first notice has left the queue to load, and the second still waits its turn.
        Assert.Equal(1, popups.queuedCount);
        RunUntil(() => popups.queuedCount == 0 && popups.shownPopup == null);

        Assert.Contains(Log, entry => entry.Message.Contains("MissionPopup could not load its notice"));
        TakeExceptions();
    }

    /// <summary>
    /// Reaching the target exactly, 5 of 5, is enough. A target of 0 means there is none, so 3 of 0
    /// is not clear.
    /// </summary>
    [Theory]
    [InlineData(7u, 5u, true)]
    [InlineData(5u, 5u, true)]
    [InlineData(4u, 5u, false)]
    [InlineData(3u, 0u, false)]
    public void ANoticeIsClearedWhenItHasATargetAndReachesIt(uint progress, uint target, bool isClear) =>
        Assert.Equal(isClear, new MissionPopupManager.MissionPopupData { progressNum = progress, targetNum = target }.isClear);
}
