/*
 * Gathers what an enemy's phases need before the machine may run. The loadAssets routine waits for
 * the Lua controller, if there is one, then loadPhaseResources requests resources from the phase
 * table or has the script initialize. The routine polls until the gimmicks, scramble laser and
 * voices are loaded, and only then sets Step.Start, which lets update() enter the first phase. The
 * public load methods ignore calls once the step is UpdatePhase.
 */
using System.Collections;
using System.Globalization;
using PhaseSwitch = Lorvane.Data.DataRecordBattleEnemyPhaseSwitch.BattleEnemyPhaseSwitch;

namespace Lorvane.Game.Battle;

public sealed partial class InGameEnemyPhaseMachine
{
    /// <summary>The bomb gimmick that a bomb attack throws.</summary>
    private const uint BOMB_GIMMICK_ID = 0;

    // The voice sheet's character number sits in characters 5 to 8 of a cue name such as "VO_SC0012_...".
    private const int SE_NAME_MIN_LENGTH = 9;
    /// <summary>
    /// Counted from zero: in "VO_SC0012_..." index 5 is the first digit, so four characters give
    /// "0012". The minimum length of 9 is 5 + 4, which keeps the slice inside the name.
    /// </summary>
    private const int SE_NAME_CHARA_START = 5;
    private const int SE_NAME_CHARA_LENGTH = 4;

    private IEnumerator loadAssets()
    {
        if (_luaController != null)
        {
            while (!_luaController.processLoadWait())
                yield return null;
        }

        // The requests must come before the first check, because empty lists count as loaded and
        // would end the wait at once.
        loadPhaseResources();
        while (!areResourcesLoaded())
            yield return null;
        _step = Step.Start;
    }

    private bool areResourcesLoaded()
    {
        var loader = ResourceLoader;
        if (loader == null)
            return true;
        foreach (var id in _useGimmickIds)
        {
            if (!loader.isLoadEndGimmick(id))
                return false;
        }

        if (_usesScramble && !loader.isLoadEndScrambleLaser())
            return false;
        foreach (var id in _voiceCharIds)
        {
            if (!loader.isLoadEndVoice(id))
                return false;
        }

        return true;
    }

    private void loadPhaseResources()
    {
        _useGimmickIds.Clear();
        _voiceCharIds.Clear();
        _useAttackIds.Clear();
        _useSkillIds.Clear();
        _useBarrier = _useInvBarrier = _useFormation = false;
        if (_resourceType == ResourceType.Lua)
        {
            // The script path returns here, so no table record is read and the reserved list is
            // left as it is.
            _luaController!.invokeLuaInitializeFunc();
            return;
        }

        var reserved = new List<ReservePhaseInfo>();
        foreach (var record in phaseRecords())
        {
            _useAttackIds.AddRange(record.attack_id);
            _useSkillIds.AddRange(record.skill_id);
            // A record has one action but may also carry attack actions and a voice cue, so the
            // checks after the switch run for each record as well.
            switch ((PhaseAction)record.action)
            {
                case PhaseAction.Barrier:
                    _useBarrier = true;
                    break;
                case PhaseAction.Formation:
                    _useFormation = true;
                    break;
                case PhaseAction.BarrierUntilGroupDead:
                    _useInvBarrier = true;
                    break;
                case PhaseAction.GimmickRandomFieldSpawn when record.action_value.Length > 0:
                    loadGimmickResource((uint)record.action_value[0]);
                    break;
            }

            if (record.attack_action.Contains((uint)AttackAction.Bomb))
                loadGimmickResource(BOMB_GIMMICK_ID);
            if (record.attack_action.Contains((uint)AttackAction.ScrambleLaser))
                loadScrambleLaserResource();
            if (record.se_name.Length > 0)
                loadSe(record.se_name);
            if ((PhaseSwitch)record.switch_timing == PhaseSwitch.ReserveHPPercent)
                reserved.Add(new ReservePhaseInfo { _switchValue = record.switch_value, _phase = record.phase, _order = record.order });
        }

        // A stable sort: equal percentages keep their table order.
        _reservedPhaseList.Clear();
        // Ascending order: switch values 70, 30 and 50 become 30, 50, 70.
        _reservedPhaseList.AddRange(reserved.OrderBy(r => r._switchValue));
    }

    public void loadGimmickResource(uint gimmickId)
    {
        if (_step == Step.UpdatePhase || _useGimmickIds.Contains(gimmickId))
            return;
        // The id is noted even when the loader already has a request for it, so that
        // areResourcesLoaded still waits for that gimmick.
        _useGimmickIds.Add(gimmickId);
        if (ResourceLoader is { } loader && !loader.hasGimmickRequest(gimmickId))
            loader.loadGimmick(gimmickId);
    }

    public void loadScrambleLaserResource()
    {
        if (_step == Step.UpdatePhase || _usesScramble)
            return;
        _usesScramble = true;
        ResourceLoader?.loadScrambleLaser();
    }

    public void loadSe(string seName)
    {
        if (_step == Step.UpdatePhase || seName.Length < SE_NAME_MIN_LENGTH)
            return;
        // NumberStyles.None accepts digits only, without sign or spaces: "0012" gives 12, while
        // "00A2" fails and requests no voice. Several cues of one character lead to a single
        // request.
        if (!uint.TryParse(seName.AsSpan(SE_NAME_CHARA_START, SE_NAME_CHARA_LENGTH), NumberStyles.None, CultureInfo.InvariantCulture, out var charaId)
            || _voiceCharIds.Contains(charaId))
            return;
        _voiceCharIds.Add(charaId);
        ResourceLoader?.loadResourceVoice(charaId);
    }

    public void loadAttackResource(uint[] attackIds)
    {
        // Ids are appended without a duplicate check, so an attack used by two phases is listed
        // twice.
        if (_step != Step.UpdatePhase)
            _useAttackIds.AddRange(attackIds);
    }

    public void loadSkillResource(uint[] skillIds)
    {
        if (_step != Step.UpdatePhase)
            _useSkillIds.AddRange(skillIds);
    }

    public void loadBarrierResource()
    {
        // Only raises a flag; areResourcesLoaded does not wait for barriers or formations.
        if (_step != Step.UpdatePhase)
            _useBarrier = true;
    }

    public void loadInvBarrierResource()
    {
        if (_step != Step.UpdatePhase)
            _useInvBarrier = true;
    }

    public void loadFormation()
    {
        if (_step != Step.UpdatePhase)
            _useFormation = true;
    }
}
