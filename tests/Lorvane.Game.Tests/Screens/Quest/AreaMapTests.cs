/*
 * Checks how the quest map draws its areas: whether an area or the line to it is locked, which
 * progress mark it carries, and where the map is scrolled when it opens. The constructor loads one
 * small world for the tests, and each test makes its own quest list for the player's progress. The
 * QuestSetInfoUI methods join the two: the master rows say which stage opens an area, the list
 * says whether that stage is cleared.
 */
using Lorvane.Game.MasterData;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Screens.Quest;
using Mark = Lorvane.Game.Screens.Quest.QuestSetConditionUI.ConditionType;

namespace Lorvane.Game.Tests.Screens.Quest;

public sealed class AreaMapTests : QuestFixture
{
    private const uint World = 0x10000;
    private const uint AreaA = 0x10100;
    private const uint AreaB = 0x10200;
    private const uint AreaC = 0x10300;

    /// <summary>
    /// A1 leads to both A2 and A3. A2 waits for S12, a stage of A1, while A3 names S99, which has
    /// no stage row here.
    /// </summary>
    public AreaMapTests() => load(
        new DataRecordQuestWorld { world_id = World, world_label = "W1" },
        area(AreaA, "A1", World, nextArea: "A2,A3", x: 200, y: 0),
        area(AreaB, "A2", World, openArea: "S12", x: 500, y: 100),
        area(AreaC, "A3", World, openArea: "S99", x: 500, y: -100),
        stage(0x10101, "S11", AreaA), stage(0x10102, "S12", AreaA),
        stage(0x10201, "S21", AreaB), stage(0x10202, "S22", AreaB));

    [Fact]
    public void An_area_opens_when_its_opening_stage_is_cleared_and_names_the_opener_while_closed()
    {
        var openerCleared = list(quest(0x10101, QuestData.eClearStatus.Cleared), quest(0x10102, QuestData.eClearStatus.Cleared));
        // S12 has been tried but not cleared, which must leave A2 as closed as a list without S12
        // does.
        var openerTried = list(quest(0x10101, QuestData.eClearStatus.Cleared), quest(0x10102, QuestData.eClearStatus.ChallengedNotCleared));
        var b = DB.Tables!.DataRecordQuestAreaTable.FindByarea_id(AreaB);
        var a = DB.Tables.DataRecordQuestAreaTable.FindByarea_id(AreaA);

        Assert.False(QuestSetInfoUI.lockOf(b, openerCleared, wasLock: false).isLock);
        Assert.True(QuestSetInfoUI.lockOf(b, openerTried, wasLock: false).isLock);
        Assert.True(QuestSetInfoUI.lockOf(b, list(), wasLock: false).isLock);
        // A1 has the default opening stage "None", so it is open even to a player with an empty
        // list.
        Assert.Equal((false, ""), QuestSetInfoUI.lockOf(a, list(), wasLock: false));
    }

    [Fact]
    public void A_line_is_open_unless_a_stage_opens_the_next_area_and_is_not_yet_cleared()
    {
        var tables = DB.Tables!;
        var b = tables.DataRecordQuestAreaTable.FindByarea_id(AreaB);
        var c = tables.DataRecordQuestAreaTable.FindByarea_id(AreaC);

        Assert.Equal(QuestSetLineUI.LockType.Lock, QuestSetInfoUI.lineStyle(b, list(quest(0x10102, QuestData.eClearStatus.ChallengedNotCleared))));
        Assert.Equal(QuestSetLineUI.LockType.Open, QuestSetInfoUI.lineStyle(b, list(quest(0x10102, QuestData.eClearStatus.Cleared))));
        // No loaded stage bears the label S99, so nothing can hold this line shut and it is open
        // even with an empty list.
        Assert.Equal(QuestSetLineUI.LockType.Open, QuestSetInfoUI.lineStyle(c, list()));
    }

    /// <summary>
    /// The columns are the states of S11 and S12 and the mark expected for A1; null leaves that
    /// stage out of the list. __Count__ means no mark.
    /// </summary>
    public static TheoryData<QuestData.eClearStatus?, QuestData.eClearStatus?, Mark> Marks => new()
    {
        { QuestData.eClearStatus.Cleared, QuestData.eClearStatus.Cleared, Mark.Clear },
        { QuestData.eClearStatus.Cleared, QuestData.eClearStatus.ChallengedNotCleared, Mark.Next },
        { QuestData.eClearStatus.Cleared, QuestData.eClearStatus.NotChallenged, Mark.New },
        { null, QuestData.eClearStatus.NotChallenged, Mark.New },
        { QuestData.eClearStatus.Cleared, null, Mark.__Count__ },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void The_first_uncleared_listed_stage_decides_the_mark_and_a_stage_missing_from_the_list_withholds_Clear(
        QuestData.eClearStatus? first, QuestData.eClearStatus? second, Mark expected)
    {
        List<QuestData> quests = [];
        if (first is { } one)
            quests.Add(quest(0x10101, one));
        if (second is { } two)
            quests.Add(quest(0x10102, two));

        Assert.Equal(expected, QuestSetInfoUI.progressMark(AreaA, list([.. quests])));
        // Area 0x10900 has no stages at all, and that must give no mark rather than Clear.
        Assert.Equal(Mark.__Count__, QuestSetInfoUI.progressMark(0x10900, list()));
    }

    /// <summary>
    /// The map can scroll by content less view. In the third row that is 2880 - 1920 = 960, and the
    /// closed area at 2400 lies 2400 - 1920 = 480 past the first view, so the share is 0.5. An area
    /// already within the first view (1500 of 1920) gives null, and one beyond the content is held
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 3000, null, 1f)]
    [InlineData(1920, 3000, 1500f, null)]
    [InlineData(1920, 2880, 2400f, 0.5f)]
    [InlineData(1000, 1100, 5000f, 1f)]
    public void The_map_opens_at_its_right_end_or_with_the_first_closed_area_in_view(float view, float content, float? lockedX, float? expected) =>
        Assert.Equal(expected, QuestSetScreenUIController.scrollPosition(view, content, lockedX));
}
