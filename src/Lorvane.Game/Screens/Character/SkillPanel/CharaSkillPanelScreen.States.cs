/*
 * Runs the screen as a state machine: update() drives the handlers, which get their step and move
 * on by nextStep or changeState. The screen rests in Select, which the two ready states lead into
 * after setting up the panel data's temporary gains and the icons. Opening cells and resetting
 * them go from a DataUpdate state, which waits for the panel data, to an Animation state; each
 * zoom is a state of its own. Meanwhile prohibitInputCounter holds input off, and a run has to
 * give back the one count it took.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPanelScreen
{
    private readonly FwStateController<eState> _stateCtrl = new(eState.Select_SingleReady);
    private readonly FwTimer _stateTimer = new();
    private float _zoomInOut_StartScale = 1;

    public eState currentState => _stateCtrl.getCurrentState();

    /// <summary>A run of states that the player waits through: input stays off from its first step until it is back at Select.</summary>
    private void startHeldRun(eState first)
    {
        // stateZoom adds a count of its own, so entering a zoom through this method would add two
        // while endHeldRun takes back one.
        prohibitInputCounter++;
        _stateCtrl.changeState(first, 0);
    }

    private void endHeldRun()
    {
        prohibitInputCounter--;
        _stateCtrl.changeState(eState.Select, 0);
    }

    private void registerStates()
    {
        _stateCtrl.registerState(eState.Select_SingleReady, stateSelect_SingleReady);
        _stateCtrl.registerState(eState.Select_MultiReady, stateSelect_MultiReady);
        _stateCtrl.registerState(eState.Select, _ => stateSelect());
        _stateCtrl.registerState(eState.SkillGet_DataUpdate, stateSkillGet_DataUpdate);
        _stateCtrl.registerState(eState.SkillGet_Animation, stateSkillGet_Animation);
        _stateCtrl.registerState(eState.SkillReset_DataUpdate, stateSkillReset_DataUpdate);
        _stateCtrl.registerState(eState.SkillReset_Animation, stateSkillReset_Animation);
        _stateCtrl.registerState(eState.ZoomIn, step => stateZoom(step, MAX_ZOOM_IN_SCALE));
        _stateCtrl.registerState(eState.ZoomOut, step => stateZoom(step, MAX_ZOOM_OUT_SCALE));
        _stateCtrl.changeState(eState.Select_SingleReady, 0);
    }

    private void stateSelect_SingleReady(int step)
    {
        if (step == 0)
        {
            // Comes before the icons are drawn, since the drawing reads the same panel data.
            _skillPanelData?.tempData_Reset();
            if (_skillPanelData != null)
                _uiController?.updatePanelIconAll_Single(_skillPanelData);
            _stateCtrl.nextStep();
            return;
        }

        _stateCtrl.changeState(eState.Select, 0);
    }

    private void stateSelect_MultiReady(int step)
    {
        if (step == 0)
        {
            _skillPanelData?.tempData_Set();
            if (_skillPanelData != null)
                _uiController?.updatePanelIconAll_Multi(_skillPanelData, _screenSelectIconDataDic);
            _stateCtrl.nextStep();
            return;
        }

        _stateCtrl.changeState(eState.Select, 0);
    }

    private void stateSelect()
    {
        // The glide to a cell moves just in this state. One started during another state waits
        // until Select is back, and updateTouch refuses drags as long as it is pending.
        if (_isSelectIconForcusNow)
            updateForcus();
    }

    private void stateSkillGet_DataUpdate(int step)
    {
        if (step == 0)
        {
            // The request gets its own list; the selection stays filled, because the animation
            // state reads it again.
            _skillPanelData?.dataUpdateSetGetSkill([.. _screenSelectIconDataDic.Values.Select(selected => new CharaSkillPanelData.SkillIconGetRequest(selected.iconIndex, (uint)selected.iconLevel))]);
            _stateCtrl.nextStep();
            return;
        }

        if (_skillPanelData?.updateData() == false)
            _stateCtrl.changeState(eState.SkillGet_Animation, 0);
    }

    private void stateSkillGet_Animation(int step)
    {
        switch (step)
        {
            case 0:
                foreach (var selected in _screenSelectIconDataDic.Values)
                    _uiController?.playSkillGetButtonAnim(selected.iconIndex);
                playAcquisitionVoice();
                _stateCtrl.nextStep();
                break;
            case 1:
                foreach (var selected in _screenSelectIconDataDic.Values.TakeWhile(selected => _uiController?.isPlayingButtonAnim(selected.iconIndex) != true))
                    _uiController?.setGetIcon(selected.iconIndex, selected.iconLevel, _skillPanelData!.getIconData(selected.iconIndex)!, playAnim: true);
                _stateCtrl.nextStep();
                break;
            case 2:
                openDialog(new CharaSkillPanelGetDialog(
                    new CharaSkillPanelGetDialog.InitData(openData.dataIndex, [.. _screenSelectIconDataDic.Values.Select(selected => new CharaSkillPanelGetDialog.GetIconData(selected.iconIndex, (uint)selected.iconLevel))]),
                    null));
                // The dialog's list is copied before this reset empties the selection, and the
                // icons are redrawn after it, so they no longer show the picks.
                resetSelectSkillIcon(true);
                // In the same frame as the gains open: the screen takes no step under a dialog, so the menu counted the points
                // from before the cells until the gains were closed.
                updateDisplay(true);
                _stateCtrl.nextStep();
                break;
            default:
                endHeldRun();
                break;
        }
    }

    private void stateSkillReset_DataUpdate(int step)
    {
        if (step == 0)
        {
            _skillPanelData?.dataUpdateAllResetGetSkill();
            _stateCtrl.nextStep();
            return;
        }

        if (_skillPanelData?.updateData() == false)
            _stateCtrl.changeState(eState.SkillReset_Animation, 0);
    }

    private void stateSkillReset_Animation(int step)
    {
        if (step == 0)
        {
            _stateCtrl.nextStep();
            return;
        }

        // Gives back the count by hand, as endHeldRun would go straight to Select.
        // reloadSelectMode passes through a ready state instead, which renews the temporary gains
        // and redraws the icons, so updateDisplay is told to leave them.
        prohibitInputCounter--;
        updateDisplay(false);
        reloadSelectMode(false);
    }

    private void stateZoom(int step, float target)
    {
        var panel = _uiController?.skillPanelRootTrans;
        switch (step)
        {
            case 0:
                prohibitInputCounter++;
                // With no panel the scale counts as 1; setPanelScale then does nothing, yet the
                // timer still runs out and input comes back.
                _zoomInOut_StartScale = panel?.LocalScale.X ?? 1;
                _stateTimer.initTimer(ZOOM_IN_OUT_TIME);
                _stateCtrl.nextStep();
                break;
            case 1:
                _stateTimer.update();
                // Worked out from the start scale, not from the last frame's: from 1 to 1.5, half
                // the time gives 1 + 0.5 * 0.5 = 1.25. The clamp on the rate keeps a late last
                // frame from passing the target.
                setPanelScale(_zoomInOut_StartScale + ((target - _zoomInOut_StartScale) * Math.Clamp(_stateTimer.getElapsedRate(), 0, 1)));
                if (_stateTimer.isTimerEnd())
                    _stateCtrl.nextStep();
                break;
            default:
                endHeldRun();
                break;
        }
    }

    /// <summary>The pilot says a line of its own on a new cell, when the home table has one for the moment.</summary>
    private void playAcquisitionVoice()
    {
        if (chara is not { } pilot || HomeManager.Instance is not { } home)
            return;
        var choice = home.HomeActionDataAcc.getRandomChoice(pilot.commonMaster.modelResId, HomeActionData.ePlace.FormationCharaPowerUp, HomeActionData.eSituation.CharaLevelUp);
        // No choice, or one without a voice label, leaves the pilot silent.
        if (!string.IsNullOrEmpty(choice?.voiceLabel))
            home.playCharaVoiceRequest(choice.voiceLabel, null);
    }
}
