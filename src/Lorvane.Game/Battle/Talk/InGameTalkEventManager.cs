using System.Globalization;
using Lorvane.Game.Talk;

namespace Lorvane.Game.Battle;

/// <summary>
/// Starts the stage's story lines during a battle: one trigger for each line that the story tables attach to the stage, each played
/// once, when the progress asks for a check and the trigger holds.
/// </summary>
public sealed partial class InGameTalkEventManager : FwScriptBase, IFwMessage2Listener<InGameMessage.VisibleResultUI>
{
    private const uint NoStage = 0xFFFFFFFF;

    private readonly List<TalkEventWork> _works = [];

    /// <summary>The player of the lines, on this script's object.</summary>
    public TalkEventManager? TalkEventManager { get; private set; }

    /// <summary>Where the triggers read the battle; the live battle unless a test hands in its own.</summary>
    public IInGameTalkEventBattle Battle { get; set; } = InGameTalkEventBattle.Live;

    /// <summary>The stage whose lines are wanted; the root's stage unless set before initialising.</summary>
    public uint? StageId { get; set; }

    public IReadOnlyList<TalkEventWork> Works => _works;

    protected override void processAwake()
    {
        base.processAwake();
        attachMessage2Listener();
    }

    protected override void processLoad()
    {
        base.processLoad();
        TalkEventManager = SceneObject.GetComponent<TalkEventManager>() ?? safeAddComponent<TalkEventManager>();
    }

    protected override bool processLoadWait() => base.processLoadWait() && TalkEventManager?.isScriptReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        var stageId = StageId ?? InGameManager.Instance?.StageId ?? NoStage;
        if (TalkEventDataAccessor.getTalkEventSystem() is { } system)
            build(system.DataRecordTalkeventEventTypeTable.All, stageId);
    }

    protected override void processOnDestroy()
    {
        release();
        base.processOnDestroy();
    }

    /// <summary>Plays every line whose trigger holds now, in table order; each plays once a battle.</summary>
    public void update()
    {
        foreach (var work in _works)
        {
            if (work.played || !work.check())
                continue;
            work.played = true;
            FwMessage2Manager.create<TalkEventCtrlMessage.EventPlay>().send(work.talkEventId);
        }
    }

    /// <summary>
    /// The battle's lines end with the fight: a line of the clear still being read when the result came up kept its box, dimmed by
    /// the fade, over the result's panels. Its views go as a skipped scene's do.
    /// </summary>
    public void receiveMessage(InGameMessage.VisibleResultUI message) => FwMessage2Manager.create<TalkEventCtrlMessage.EventSkip>().send();

    /// <summary>Keeps the rows of this stage, in table order, and makes the trigger of each that can run here.</summary>
    public void build(IEnumerable<DataRecordTalkeventEventType> rows, uint stageId)
    {
        release();
        var key = "0x" + stageId.ToString("X8", CultureInfo.InvariantCulture);
        foreach (var row in rows)
        {
            if (row.condition_value != key || createTalkEvent(row) is not { } work)
                continue;
            if (work.initialize(row))
                _works.Add(work);
            else
                work.onDestroy();
        }
    }

    /// <summary>The trigger for a row's kind; none for kinds that are not the battle's.</summary>
    public TalkEventWork? createTalkEvent(DataRecordTalkeventEventType row) => (TalkEventDataAccessor.ConditionType)row.condition_id switch
    {
        TalkEventDataAccessor.ConditionType.BattleStart => new TalkEventWork_BattleStart(),
        TalkEventDataAccessor.ConditionType.BattleStartTime => new TalkEventWork_BattleStartTime(Battle),
        TalkEventDataAccessor.ConditionType.BossStart => new TalkEventWork_BossStart(),
        TalkEventDataAccessor.ConditionType.BossStartTime => new TalkEventWork_BossStartTime(Battle),
        TalkEventDataAccessor.ConditionType.BossHp => new TalkEventWork_BossHp(Battle),
        TalkEventDataAccessor.ConditionType.BattleClear => new TalkEventWork_BattleClear(),
        TalkEventDataAccessor.ConditionType.BattleGameOver => new TalkEventWork_BattleGameOver(),
        TalkEventDataAccessor.ConditionType.BattleArea => new TalkEventWork_BattleArea(Battle),
        _ => null,
    };

    private void release()
    {
        foreach (var work in _works)
            work.onDestroy();
        _works.Clear();
    }
}
