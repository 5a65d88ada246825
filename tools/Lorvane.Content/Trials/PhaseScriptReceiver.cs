using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Content;

/// <summary>
/// The boss that a phase script drives in its trial: it answers the script as a battle would at the moment that the trial plays,
/// and keeps every action that each phase gives and every group that the script asks after, each with the lines that made it.
/// </summary>
internal sealed class PhaseScriptReceiver : ILuaEventReceiver, ILuaCallSite
{
    /// <summary>The seconds that a phase's guards stand before the trial counts them down, so a phase that waits on them goes on.</summary>
    private const float GuardSeconds = 10;

    private readonly FwMultiplaySyncRandom _random = new() { Seed = 1 };
    private readonly List<PhaseScriptCall> _actions = [];
    private readonly List<PhaseScriptCall> _groupQuestions = [];
    private IReadOnlyList<LuaPlace> _lastCall = [];

    public uint Phase { get; set; }

    public float HpRatio { get; set; } = 1;

    public float PhaseTime { get; set; }

    public float Clock { get; set; }

    /// <summary>The actions that the phases gave, in the order given.</summary>
    public IReadOnlyList<PhaseScriptCall> Actions => _actions;

    /// <summary>Each question after a group's fall, its group as the action's one value.</summary>
    public IReadOnlyList<PhaseScriptCall> GroupQuestions => _groupQuestions;

    /// <summary>Where the last call into the game came from.</summary>
    public IReadOnlyList<LuaPlace> LastCall => _lastCall;

    public void calledFrom(IReadOnlyList<LuaPlace> places) => _lastCall = places;

    public uint getPhase() => Phase;

    public void doPhaseAction(InGameEnemyPhaseAction action) => _actions.Add(new PhaseScriptCall(Phase, action, _lastCall));

    public bool isDeadEnemies(int groupId)
    {
        _groupQuestions.Add(new PhaseScriptCall(Phase, new InGameEnemyPhaseAction { _actionValue = [groupId] }, _lastCall));
        return PhaseTime >= GuardSeconds;
    }

    /// <summary>How many times the script has asked for the boss's share of health.</summary>
    public int HpAsked { get; private set; }

    public float getHpRatio()
    {
        HpAsked++;
        return HpRatio;
    }

    public float getPhaseTime() => PhaseTime;

    public float getTimeNow() => Clock;

    public float getCloneTime() => 0;

    public uint getAttackActionExecCount(int attackIndex) => 0;

    public int getCandidateAttackActionCount() => _actions.Count(call => call.Phase == Phase);

    public int getGroupRemainCount() => PhaseTime >= GuardSeconds ? 0 : 1;

    public FwMultiplaySyncRandom getRandom() => _random;

    public void loadAttackResource(uint[] attackIds)
    {
    }

    public void loadSkillResource(uint[] skillIds)
    {
    }

    public void loadGimmickResource(uint gimmickId)
    {
    }

    public void registGimmick(uint gimmickId, int count, int maxRange)
    {
    }

    public void loadBarrierResource()
    {
    }

    public void loadInvBarrierResource()
    {
    }

    public void loadScrambleLaserResource()
    {
    }

    public void loadFormation()
    {
    }

    public void loadSe(string seName)
    {
    }

    public void debugLog(string str)
    {
    }
}

/// <summary>One call of a script into the game: the phase it came in, what it asked, and the lines that led to it, innermost first.</summary>
internal sealed record PhaseScriptCall(uint Phase, InGameEnemyPhaseAction Action, IReadOnlyList<LuaPlace> Places);
