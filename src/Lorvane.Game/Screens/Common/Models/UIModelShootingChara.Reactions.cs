/*
 * Turns requested actions into a pilot's moves, voice and talk line. actionPlay maps an action to
 * a place and situation, acion draws a random entry for them, and playEntryAnim starts its clip in
 * the state that suits the kind. The state methods then run from the controller's update and
 * decide when the clip is over, ending in returnToPrevious. _isPlayingVoice links the two halves:
 * acion raises it, onVoiceEnd lowers it, and the states that wait for the voice poll it.
 */
using Lorvane.Game.Screens.TitleHome;
using Place = Lorvane.Game.Screens.TitleHome.HomeActionData.ePlace;
using Situation = Lorvane.Game.Screens.TitleHome.HomeActionData.eSituation;

namespace Lorvane.Game.Screens;

// What the pilot does when asked, and how each reaction finds its way back.
public sealed partial class UIModelShootingChara
{
    /// <summary>
    /// Compared with the first number of a HomeWait action; any other value means a pilot who is
    /// not the leader.
    /// </summary>
    private const uint MainCharaParam = 1;
    /// <summary>
    /// This and MissionParam are matched against the second number of a HomeWait action, whatever
    /// the first one is.
    /// </summary>
    private const uint PresentBoxParam = 1;
    private const uint MissionParam = 2;

    protected override void actionPlay(eActionType actionType, uint param1, uint param2)
    {
        switch (actionType)
        {
            case eActionType.HomeTouch:
                // A touch is dropped while a voice plays or a reaction runs, so _prevAnimIndex
                // keeps pointing at a waiting clip and not at a reaction.
                if (!_isPlayingVoice && _stateCtrl.getCurrentState() is eState.None or eState.PlaySimpleLoopAnim)
                    acion(Place.HomeTop, Situation.Touch, eOneShotAnimType.Play, isCanPlayVoice: true, isVoiceWaitAnim: false);
                break;
            case eActionType.HomeWait:
                homeWait(param1 == MainCharaParam, param2);
                break;
            case eActionType.FomationWait:
                // Played before the reaction, so that this is the clip the reaction returns to,
                // and the pose that stays if no entry is found.
                playAnim(eAnimType.FormationWait, isLoopAnim: false);
                acion(Place.FormationTop, Situation.FormationTransition, eOneShotAnimType.Play, isCanPlayVoice: true, isVoiceWaitAnim: false);
                break;
            case eActionType.BattleWait:
                // As a loop this enters PlaySimpleLoopAnim, where onCallbackAnimeFinished starts
                // the clip again each time it ends.
                playAnim(eAnimType.BattleWait, isLoopAnim: true);
                break;
        }
    }

    /// <summary>The deck's leader greets the player and speaks of news; the others only stand about.</summary>
    private void homeWait(bool isMain, uint news)
    {
        if (isMain)
            playAnim(eAnimType.HomeWait, isLoopAnim: false);

        // For example, the numbers 1 and 2 give Mission with voice, held until the voice ends; 0
        // and 2 give the same situation, silent. With a kind of None the last value has no effect,
        // as playEntryAnim returns before reading it.
        var (situation, kind, voice, voiceWait) = (isMain, news) switch
        {
            (true, MissionParam) => (Situation.Mission, eOneShotAnimType.Play, true, true),
            (true, PresentBoxParam) => (Situation.PresentBox, eOneShotAnimType.Play, true, true),
            (true, _) => (Situation.Touch, eOneShotAnimType.Play, true, false),
            (false, MissionParam) => (Situation.Mission, eOneShotAnimType.None, false, true),
            (false, PresentBoxParam) => (Situation.PresentBox, eOneShotAnimType.None, false, true),
            _ => (Situation.HomeTransition, eOneShotAnimType.None, false, false),
        };
        if (!acion(Place.HomeTop, situation, kind, voice, voiceWait))
            playAnim(eAnimType.HomeWait, isLoopAnim: false);
    }

    /// <summary>Plays a reaction of the place and moment, with its voice and, for some moments, its line; false when there is none.</summary>
    private bool acion(Place place, Situation situation, eOneShotAnimType oneShotAnimType, bool isCanPlayVoice, bool isVoiceWaitAnim)
    {
        if (HomeManager.Instance is not { } home)
            return false;

        var resId = initParam.resId;
        if (home.HomeActionDataAcc.getRandomChoice(resId, place, situation) is not { } entry)
        {
            FwDebugLog.PrintWarning($"Not Found HomeCharaAction! resId={resId}, {place}, {situation} ");
            return false;
        }

        // An entry of kind -1 has no move, but its voice and line still follow.
        if ((eAnimType)entry.animType is var kind and not eAnimType.Invalid)
            playEntryAnim(kind, oneShotAnimType, isVoiceWaitAnim);

        // The earlier voice is stopped even when the new entry brings none.
        HomeManager.stopCharaVoice(ref _playVoiceHandle);
        if (!isCanPlayVoice || string.IsNullOrEmpty(entry.voiceLabel))
            return true;

        // Raised before the request, so that an end reported during the call would still lower it.
        _isPlayingVoice = true;
        _playVoiceHandle = home.playCharaVoiceRequest(entry.voiceLabel, onVoiceEnd);
        // The formation's voice plays without a line in the talk window.
        if (situation is Situation.Touch or Situation.HomeTransition or Situation.PresentBox or Situation.Mission)
            showLine(resId, entry.voiceNo);
        return true;
    }

    private void playEntryAnim(eAnimType kind, eOneShotAnimType oneShotAnimType, bool isVoiceWaitAnim)
    {
        if (oneShotAnimType == eOneShotAnimType.None)
        {
            // Leaves the state as it is, so nothing later returns to the earlier clip.
            playAnim(kind, isLoopAnim: false);
            return;
        }

        var fade = oneShotAnimType == eOneShotAnimType.PlayStartCrossFade;
        // The kind outranks isVoiceWaitAnim: with it set, kind 3 still plays in three parts and 21
        // as a short reaction, while 23 is held until the voice ends.
        if (isReactionAnim(kind))
            playReaction(kind, fade);
        else if (isReactionShortAnim(kind))
            playReactionShort(kind, fade);
        else if (isVoiceWaitAnim)
            playVoiceWait(kind, isPlayCrossFade: false);
        else
            playOneShot(kind, fade);
    }

    /// <summary>The pilot's line in the home's talk window, by the first character and line records that match.</summary>
    private static void showLine(uint resId, uint voiceNo)
    {
        if (DB.Tables is not { } tables || tables.DataRecordCharacterTable.All.FirstOrDefault(chara => chara.res_id == resId) is not { } chara)
            return;
        if (tables.DataRecordHomeVoiceTextTable.All.FirstOrDefault(line => line.chara_res_id == resId && line.voice_no == voiceNo) is not { } line)
            return;

        // A missing text leaves an empty name or line, and the window is still asked for.
        var texts = UI.FwUISSManager.DBTextManagerOrNull?.DBText;
        var name = texts?.TxChara.FullName.get(chara.character_id) ?? "";
        var text = texts?.TxCharaVoice.Text.get(line.text_id) ?? "";
        FwMessage2Manager.create<HomeEventMessage.TalkTextWindowDialog>().send(new HomeEventMessage.TalkTextWindowParam(name, text));
    }

    private void onVoiceEnd()
    {
        _isPlayingVoice = false;
        FwMessage2Manager.create<HomeEventMessage.TalkTextWindowDialogEndRequest>().send();
    }

    private void statePlayOneShotAnim()
    {
        // The end of the clip only advances the step; the return comes on a later update.
        if (_stateCtrl.getStateStep() == 0 && !isPlayingAnimation())
        {
            _stateCtrl.nextStep();
            return;
        }

        if (_stateCtrl.getStateStep() == 1)
            returnToPrevious();
    }

    private static void stateSimpleLoopAnim() { }

    private void stateReactionAnim()
    {
        switch (_stateCtrl.getStateStep())
        {
            // Both cases move on to the next clip: TouchReaction_1_in is 3, its end starts the
            // loop at 4, and the end of the voice starts the out part at 5. If the voice ends
            // first, the loop is still started and left on the next update.
            case 0 when !isPlayingAnimation():
            case 1 when !_isPlayingVoice:
                _reactionAnimIndex++;
                playAnimation(_reactionAnimIndex);
                _stateCtrl.nextStep();
                break;
            case 2 when !isPlayingAnimation():
                returnToPrevious();
                break;
        }
    }

    private void stateReactionShortAnim()
    {
        // Waits for whichever lasts longer, the voice or the clip.
        if (!_isPlayingVoice && !isPlayingAnimation())
            returnToPrevious();
    }

    private void stateVoiceWaitAnim()
    {
        // Only the voice counts, so a clip still running is cut off when it ends.
        if (!_isPlayingVoice)
            returnToPrevious();
    }

    private void returnToPrevious()
    {
        playAnimation(_prevAnimIndex);
        _stateCtrl.changeState(eState.None);
    }
}
