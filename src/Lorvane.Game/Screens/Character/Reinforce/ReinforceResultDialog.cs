/*
 * Plays the result of a level up or a limit break as a small state machine. The constructor picks
 * the first state from the open data's mode, and start, startWait and update all tick that state's
 * method, whose numbered steps start a clip and hold until it has ended. Both growths finish in
 * landAndWait, which gives input back and waits for _isClickNextButton, the flag that the Next
 * button and the back key both set. The press then leads to ShowSkillAbility when there are skill
 * changes to show, or closes the dialog, and release tells the opener through endCallback.
 */
using Lorvane.Game.Screens.TitleHome;
using Anim = Lorvane.Game.Screens.ReinforceResultDialogUIController.eAnim;
using Situation = Lorvane.Game.Screens.TitleHome.HomeActionData.eSituation;
using Visible = Lorvane.Game.Screens.ReinforceResultDialogUIController.eVisible;

namespace Lorvane.Game.Screens;

/// <summary>
/// The result of a growth, told in steps: the title mark, the rows flying in, the new rarity's star bursting, the pilot's
/// voice, then a page of the skills and abilities that changed when there are any. Next or the back key moves on once the rows
/// have landed.
/// </summary>
public sealed partial class ReinforceResultDialog : GameDialogBase
{
    /// <summary>
    /// The rarity value runs one below the star count in these names, so a value of 2 means three
    /// stars.
    /// </summary>
    private const uint RarityThreeStars = 2;
    private const uint RarityFourStars = 3;
    private const uint RarityFiveStars = 4;

    private readonly OpenData _openData;
    private readonly FwStateSimpleController<eState> _stateCtrl;
    private ReinforceResultDialogUIController? _uiController;
    private bool _isClickNextButton;

    public ReinforceResultDialog(OpenData openData)
    {
        _openData = openData;
        // Only the two limit-break modes start in LimitBreak; any other mode, a cube's level up
        // among them, runs the Levelup steps.
        _stateCtrl = new(openData.mode is eMode.Chara_LimitBreak or eMode.StrikeShip_LimitBreak ? eState.LimitBreak : eState.Levelup);
        addPrefabAddress("UISS/Home/Chara/LevelUp/Prefabs/Pf_CharaLevelUp_Result_Lay");
    }

    public enum eState
    {
        Levelup = 0,
        LimitBreak = 1,
        ShowSkillAbility = 2,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    /// <summary>True once the rows have landed and the dialog waits for Next.</summary>
    public bool isWaitingForNext => _stateCtrl.getStateStep() == 4 || (currentState == eState.ShowSkillAbility && _stateCtrl.getStateStep() == 1);

    public ReinforceResultDialogUIController? uiController => _uiController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxAbility, Assets.DBText.eBook.TxAbilityDescription];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<ReinforceResultDialogUIController>();
        if (_uiController != null)
            _uiController.onButtonClickCallback = onButtonClick;
        _stateCtrl.registerState(eState.Levelup, state_Levelup);
        _stateCtrl.registerState(eState.LimitBreak, state_LimitBreak);
        _stateCtrl.registerState(eState.ShowSkillAbility, state_ShowSkillAbility);
    }

    public override void start()
    {
        base.start();
        _uiController?.SceneObject.SetActive(true);
        // Holds input while the clips play. landAndWait takes this one count back when the rows
        // land, so the two must stay paired.
        prohibitInputCounter++;
        // The skill boards are filled here, ahead of the first tick, which hides their page until
        // ShowSkillAbility turns it on.
        if (_openData.beforeAfterSkillDataList is { } skills)
            _uiController?.addBeforeAfterSkillRows(skills);
        _uiController?.playBGAnim(ReinforceResultDialogUIController.eBGAnim.In);
        // Runs step 0 at once, so the title and the rows are filled before start returns.
        _stateCtrl.update();
    }

    public override bool startWait()
    {
        _stateCtrl.update();
        return false;
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
    }

    public override void end()
    {
        base.end();
        _uiController?.playAnim(Anim.Out);
        _uiController?.playBGAnim(ReinforceResultDialogUIController.eBGAnim.Out);
    }

    /// <summary>
    /// True while the window's or the background's Out clip, both started in end, is still playing;
    /// without a controller it is false at once.
    /// </summary>
    public override bool endWait() => _uiController?.isPlayAllAnim() == true;

    public override void release()
    {
        base.release();
        // Runs last, so an opener can act on the closed result, as the ship's limit-break tab does
        // to release its piece trade.
        _openData.endCallback?.Invoke();
    }

    public override void onBackButton() => pressNext();

    private void onButtonClick(ReinforceResultDialogUIController.eButton button) => pressNext();

    /// <summary>
    /// Only raises a flag; the state methods read it on their next tick. A press made before the
    /// rows land has no effect, because landAndWait clears the flag at that point.
    /// </summary>
    private void pressNext()
    {
        playSE_Decie();
        _isClickNextButton = true;
    }

    private void state_Levelup()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                _uiController?.setTitleInfo(_openData.mode, message(ML.home.charaInfo.LEVELUP_RESULT_TITLE));
                showFirstRows(isRarity: false, isCubeSlot: false);
                fillRows();
                _uiController?.playAnim(Anim.In_0_LvUp);
                SoundAcc.play(SoundData.SE_system_panel_levelup);
                // A cube's level up shares these steps but has no pilot to speak.
                if (_openData.mode == eMode.Chara_Levelup)
                    playCharaVoice(Situation.CharaLevelUp);
                _stateCtrl.nextStep();
                break;
            case 1:
                if (_uiController?.isPlayAnim() == true)
                    return;
                setNextButtonText();
                _uiController?.playAnim(Anim.In_1_LvUp);
                _stateCtrl.nextStep();
                break;
            // Steps from 2 on belong to landAndWait: 2 waits for the clip started above, and 4
            // waits for Next. Step 3 is jumped over.
            default:
                landAndWait(step: _stateCtrl.getStateStep(), afterLanding: 2);
                break;
        }
    }

    private void state_LimitBreak()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                _uiController?.setTitleInfo(_openData.mode, message(ML.home.charaInfo.LIMIT_BREAK_RESULT_TITLE));
                showFirstRows(isRarity: true, isCubeSlot: _openData.mode == eMode.StrikeShip_LimitBreak);
                fillRows();
                _uiController?.playAnim(Anim.In_0_LimitBreak);
                SoundAcc.play(SoundData.SE_system_panel_limit_breaking);
                // A ship's limit break stays without a voice, and so does a pilot's when a still
                // picture speaks instead.
                if (_openData.mode == eMode.Chara_LimitBreak && !isStillUnveiledNow())
                    playCharaVoice(limitBreakSituation(_openData.getAfterStatus(eBeforeAfterStatus.Rarity)));
                _stateCtrl.nextStep();
                break;
            case 1:
                if (_uiController?.isPlayAnim() == true)
                    return;
                // The burst waits for the first clip, because playRarityEffect lines its stars up
                // with the rarity row where that row stands at this moment.
                _uiController?.playRarityEffect();
                _stateCtrl.nextStep();
                break;
            case 2:
                // This turns false only after the burst has put the new rarity on its stars, so
                // the next clip starts with them already changed.
                if (_uiController?.isPlayRarityEffect() == true)
                    return;
                setNextButtonText();
                _uiController?.playAnim(_openData.mode == eMode.StrikeShip_LimitBreak ? Anim.In_1_LimitBreak_Ship : Anim.In_1_LimitBreak);
                _stateCtrl.nextStep();
                break;
            default:
                landAndWait(step: _stateCtrl.getStateStep(), afterLanding: 3);
                break;
        }
    }

    private void state_ShowSkillAbility()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                // The press that led here is still recorded; left set, it would close this page on
                // the next tick.
                _isClickNextButton = false;
                _uiController?.setVisibleChange(Visible.StatusGroup_0, false);
                _uiController?.setVisibleChange(Visible.StatusGroup_1, true);
                // The status page shrank the window to its rows, so the full height has to be put
                // back for the boards.
                _uiController?.fitToSkillPage();
                _uiController?.setNextButtonText(message(ML.framework.button.CLOSE));
                _stateCtrl.nextStep();
                break;
            case 1:
                if (!_isClickNextButton)
                    return;
                // Step 2 has no case, so after this the state does nothing more and closeScreen is
                // called once.
                closeScreen();
                _stateCtrl.nextStep();
                break;
        }
    }

    /// <summary>The last steps of both growths: the rows land, input comes back, and Next leads to the skill page or out.</summary>
    private void landAndWait(int step, int afterLanding)
    {
        // Both growths start their second clip one step before this, a level up in step 1 and a
        // limit break in step 2, so either may still be playing when this step is first reached.
        if (step == afterLanding)
        {
            if (_uiController?.isPlayAnim() == true)
                return;

            // The level up waits here for its second clip; the limit break reaches this step with it already done.
            _uiController?.playAnim(Anim.Stay);
            prohibitInputCounter--;
            _isClickNextButton = false;
            // Both growths meet at step 4, a level up from 2 and a limit break from 3.
            // isWaitingForNext tests the same number, so change them together.
            _stateCtrl.setStep(4);
            return;
        }

        if (step != 4 || !_isClickNextButton)
            return;

        if (_openData.isShowBeforeAfterSkill)
        {
            _stateCtrl.changeState(eState.ShowSkillAbility, 0);
            return;
        }

        // Moving on to step 5 first makes the check above return on later ticks, so the dialog is
        // closed only once.
        _stateCtrl.nextStep();
        closeScreen();
    }

    /// <summary>
    /// Sets each group both ways instead of relying on the prefab's state. The level row and the
    /// rarity row exclude each other, and the cube slot row comes only with a ship's limit break.
    /// </summary>
    private void showFirstRows(bool isRarity, bool isCubeSlot)
    {
        _uiController?.setVisibleChange(Visible.StatusGroup_0, true);
        _uiController?.setVisibleChange(Visible.StatusGroup_1, false);
        _uiController?.setVisibleChange(Visible.First_Lv, !isRarity);
        _uiController?.setVisibleChange(Visible.First_Rarity, isRarity);
        _uiController?.setVisibleChange(Visible.First_CubeSlot, isCubeSlot);
    }

    private void fillRows()
    {
        _uiController?.showParameterRowsOf(_openData.beforeAfterStatusDataList.Select(row => row.beforeAfterStatus));
        foreach (var row in _openData.beforeAfterStatusDataList)
            _uiController?.setBeforeAfterStatus(row.beforeAfterStatus, row.beforeValue, row.afterValue);
        // Comes last because it measures the rows that are shown, which the calls above decide.
        _uiController?.fitToStatusRows();
    }

    private void setNextButtonText() =>
        _uiController?.setNextButtonText(message(_openData.isShowBeforeAfterSkill ? ML.framework.button.NEXT : ML.framework.button.CLOSE));

    /// <summary>
    /// A new rarity of 3 gives LimitBreak4. Values outside 2 to 4, such as 1, fall to LimitBreak2.
    /// </summary>
    private static Situation limitBreakSituation(uint afterRarity) => afterRarity switch
    {
        RarityThreeStars => Situation.LimitBreak3,
        RarityFourStars => Situation.LimitBreak4,
        RarityFiveStars => Situation.LimitBreak5,
        _ => Situation.LimitBreak2,
    };

    // At the top rarity a released still picture speaks for the pilot, so the result keeps quiet.
    private bool isStillUnveiledNow()
    {
        var chara = NetCacheCharaInfo.Instance.get(_openData.charaDataIndex, isLog: false);
        if (chara == null || DataTableCharacter._Data?.getRecordFromIndexKey(chara.commonMaster.objId.CharaId, false) is not { } record)
            return false;

        // Both conditions are needed: with a max_rarity of 4, reaching 3 keeps the voice, and so
        // does reaching 4 when no still is available.
        return _openData.getAfterStatus(eBeforeAfterStatus.Rarity) >= record.max_rarity && CharaStillPicture.findAvailableStill(record.still_object_id) != null;
    }

    private void playCharaVoice(Situation situation)
    {
        if (NetCacheCharaInfo.Instance.get(_openData.charaDataIndex, isLog: false) is not { } chara || HomeManager.Instance is not { } home)
            return;

        var choice = home.HomeActionDataAcc.getRandomChoice(chara.commonMaster.modelResId, HomeActionData.ePlace.FormationCharaPowerUp, situation);
        // A situation without a choice, or a choice without a label, passes in silence.
        if (!string.IsNullOrEmpty(choice?.voiceLabel))
            home.playCharaVoiceRequest(choice.voiceLabel, null);
    }

    private static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";
}
