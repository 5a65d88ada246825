/*
 * Turns values and requests pushed in by the caller into calls on the HUD's widgets, with a little
 * capping, rounding or formatting on the way; presses come back through the callbacks registered
 * here. Most widgets are reached through OrNull, so a missing one skips the call, and the
 * yes-or-no queries then answer false. The signal and instruction widgets are called directly and
 * have to exist first. Two fields carry state between calls: the pad flag, which updateAlly sets
 * and which picks the skill cut-in's panel, and the flag that lets the score's added amount be
 * switched.
 */
namespace Lorvane.Game.Battle;

// The small operations that the HUD manager calls, most of them handed straight to one widget.
public sealed partial class InGameUIController
{
    private const float TimerCapSeconds = 3600f;
    private const float NoiseTimerCapHundredths = 360000f;
    /// <summary>
    /// One hundredth of a second is 10,000 microseconds, so the cap of 360000 hundredths above is
    /// the same hour as the 3600 seconds of the plain timer.
    /// </summary>
    private const float MicrosecondsToHundredths = 0.0001f;

    public void setConditionText(string text)
    {
        _conditionText.OrNull()?.setText(text);
        // Null or empty text takes the plate down too, so it never stands with nothing on it.
        _conditionPlate.OrNull()?.SetActive(!string.IsNullOrEmpty(text));
    }

    public void setCrushStatusActive(bool active) => _scoreBoardCrush.OrNull()?.setActiveCrushStatus(active);

    public void setCrushStatus(int count, int max) => _scoreBoardCrush.OrNull()?.setCount(count, max);

    public void setCubeCount(int count) => _scoreBoardCube.OrNull()?.setCount(count);

    public void setCubeNeed(int need) => _scoreBoardCube.OrNull()?.setNeed(need);

    /// <summary>
    /// Shows exactly one of the two timers. The setters below write to their own timer whichever is
    /// shown, so choosing the timer and feeding it are separate calls.
    /// </summary>
    public void selectNoiseTimer(bool noise)
    {
        _timerNoise.OrNull()?.setGameObjectActive(noise);
        _timer.OrNull()?.setGameObjectActive(!noise);
    }

    /// <summary>
    /// Rounds up so that a countdown reads 0 only once the time is used up: 0.2 seconds still shows
    /// as 1. The cap comes before the cast, so 5000 seconds shows as 3600.
    /// </summary>
    public void setTimerTime(float seconds) => _timer.OrNull()?.setTime((int)MathF.Ceiling(MathF.Min(seconds, TimerCapSeconds)));

    public void setTimerUnlimited() => _timer.OrNull()?.setUnlimited();

    /// <summary>
    /// Converts first, then caps, then rounds up, as the cap is in hundredths: 12,345 microseconds
    /// become 1.2345 and show as 2 hundredths.
    /// </summary>
    public void setTimerTimeNoise(float microseconds) =>
        _timerNoise.OrNull()?.setTime((int)MathF.Ceiling(MathF.Min(microseconds * MicrosecondsToHundredths, NoiseTimerCapHundredths)));

    public void setScoreboardScoreNumActive(bool active)
    {
        // Kept even when the object is missing, because setScoreboardScoreNumAddActive goes by
        // this flag and not by the object.
        _isScoreBoardScoreNumObjectActive = active;
        _scoreBoardScoreNumObject.OrNull()?.SetActive(active);
    }

    /// <summary>
    /// Does nothing while the score number is off, for hiding as well as showing. The request is
    /// not remembered, so the number has to be switched on before its added amount.
    /// </summary>
    public void setScoreboardScoreNumAddActive(bool active)
    {
        if (_isScoreBoardScoreNumObjectActive)
            _scoreBoardScoreNumAddObject.OrNull()?.SetActive(active);
    }

    public void setScoreboardScoreNumParam(long num) => _scoreBoardScoreNumText.OrNull()?.setText(AmountText.plain(num));

    /// <summary>
    /// The product is a float and the cast cuts it toward zero: 15 at a rate of 1.5 is 22.5 and is
    /// written as 22 after the plus.
    /// </summary>
    public void setScoreboardScoreNumAddParam(long num, float rate) =>
        _scoreBoardScoreNumAddText.OrNull()?.setText(plusText((long)(num * rate)));

    public void setTimerPlusCountActive(bool active) => _timerPlusCountObject.OrNull()?.SetActive(active);

    public void setTimerPlusCountNum(int n) => _timerPlusCountText.OrNull()?.setText(plusText(n));

    public void playSignalIn(InGameUISignal.SignalType type) => _signal.startIn(type);

    public Func<bool> playSignalOut(InGameUISignal.SignalType type) => _signal.startOut(type);

    public Func<bool> playSignal(InGameUISignal.SignalType type, float time) => _signal.startPlay(type, time);

    public void hideSignal(InGameUISignal.SignalType type) => _signal.hideSignal(type);

    public void setSignalStart() => _signalStart.OrNull()?.initialize();

    /// <summary>
    /// The way in and the way out only; any time the signal is held between them has to be added by
    /// the caller.
    /// </summary>
    public float getMissionStartSignalInOutAnimationTime() =>
        _signal.getAnimTime(InGameUISignal.SignalType.MissionStart, InGameUISignal.AnimId.In)
        + _signal.getAnimTime(InGameUISignal.SignalType.MissionStart, InGameUISignal.AnimId.Out);

    public void playInstructIn(string text) => _instruct.startIn(text);

    public Func<bool> playInstructOut() => _instruct.startOut();

    public void playInTartgetText(string text) => _targetText.OrNull()?.playIn(text);

    public void playOutTartgetText() => _targetText.OrNull()?.playOut();

    public void setTargetText(string text) => _targetText.OrNull()?.setText(text);

    public void setDamageUp(int percent) => _damageUpBoard.OrNull()?.setPercent(percent);

    public void addOnClickCalibration(Action action) => _buttons.OrNull()?.addOnClickCalibration(action);

    public void addOnClickMenu(Action action) => _buttons.OrNull()?.addOnClickMenu(action);

    public void addOnClickRescueButton(Action action) => _buttons.OrNull()?.addOnClickRescue(action);

    public void setActiveRescueButton(bool value) => _buttons.OrNull()?.SetActiveRescueButton(value);

    public void setSkillCharaIcon(ResourceType type, uint id) => _skillIconChara.OrNull()?.setIcon(type, id);

    public void setSkillCharaIconSuperChage(bool flag) => _skillIconChara.OrNull()?.setSuperChage(flag);

    public void setSkillCharaCallback(Action? action) => _skillIconChara.OrNull()?.setCallback(action);

    public void setSkillCharaTime(InGameStatus.CTValue ct, bool forceOff) => _skillIconChara.OrNull()?.setTime(ct, forceOff);

    public void enableSkillCharaIconEffect(int color1, int color2) => _skillIconChara.OrNull()?.enableEffect(color1, color2);

    public void disableSkillCharaIconEffect() => _skillIconChara.OrNull()?.disableEffect();

    public void setSkillShipIcon(ResourceType type, uint id) => _skillIconShip.OrNull()?.setIcon(type, id);

    public void setSkillShipCallback(Action? action) => _skillIconShip.OrNull()?.setCallback(action);

    public void setSkillShipTime(InGameStatus.CTValue ct, bool forceOff) => _skillIconShip.OrNull()?.setTime(ct, forceOff);

    public void setSkillFriendIcon(ResourceType type, uint id) => _skillIconFriend.OrNull()?.setIcon(type, id);

    public void setSkillFriendCallback(Action? action) => _skillIconFriend.OrNull()?.setCallback(action);

    public void setSkillFriendTime(InGameStatus.CTValue ct, bool forceOff) => _skillIconFriend.OrNull()?.setTime(ct, forceOff);

    public void setSkillStrikeIcon(ResourceType type, uint id) => _skillIconStrike.OrNull()?.setIcon(type, id);

    public void setSkillStrikeCallback(Action? action) => _skillIconStrike.OrNull()?.setCallback(action);

    public void setSkillStrikeTime(InGameStatus.CTValue ct, bool forceOff) => _skillIconStrike.OrNull()?.setTime(ct, forceOff);

    public void setCharaSkillButtonDisable(bool disable) => _skillIconChara.OrNull()?.setDisable(disable);

    public void setStrikeSkillButtonDisable(bool disable) => _skillIconStrike.OrNull()?.setDisable(disable);

    public void setShipSkillButtonDisable(bool disable) => _skillIconShip.OrNull()?.setDisable(disable);

    public void setFriendSkillButtonDisable(bool disable) => _skillIconFriend.OrNull()?.setDisable(disable);

    public void setSkillCutInVisible(bool visible)
    {
        // The panel of the layout not in use is switched off whatever was asked, so a cut-in left
        // on it from before a layout change goes at the next call.
        var (shown, hidden) = _isVPad ? (_skillCutInPad, _skillCutIn) : (_skillCutIn, _skillCutInPad);
        shown.OrNull()?.setGameObjectActive(visible);
        hidden.OrNull()?.setGameObjectActive(false);
    }

    /// <summary>
    /// Asks both panels, not just the active one, since updateAlly can change the layout while a
    /// cut-in is still playing on the other.
    /// </summary>
    public bool isPlayingSkillCutInAnim() =>
        (_skillCutIn.OrNull()?.isPlayingAnimation() ?? false) || (_skillCutInPad.OrNull()?.isPlayingAnimation() ?? false);

    public void stopSkillCutInAnime() => activeCutIn()?.stopAnime();

    public void playSkillCutInAnimeIn() => activeCutIn()?.playInAnime();

    public void playSkillCutInAnimeOut() => activeCutIn()?.playOutAnime();

    public void setSeparationButtonType(InGameUISeparationButton.Type type) => _separationButton.OrNull()?.setType(type);

    public void setSeparationButtonCallback(Action<InGameUISeparationButton.Type>? callback) => _separationButton.OrNull()?.setCallback(callback);

    public void setSeparationButtonDisable(bool disable) => _separationButton.OrNull()?.setDisable(disable);

    public void setSeparationButtonTime(float time, float max, bool docking) => _separationButton.OrNull()?.setTime(time, max, docking);

    public void setPlayerHp(int maxHp, int hp, InGameDef.DockingPos startPos)
    {
        _playerHpGauge.OrNull()?.setHp(maxHp, hp, (int)startPos);
        _playerHpText.OrNull()?.setHp(maxHp, hp, startPos);
    }

    public void setAllyActive(int index, bool active) => _allys.slot(index)?.setGameObjectActive(active);

    public void setAllyPadActive(int index, bool active) => _allysPad.slot(index)?.setGameObjectActive(active);

    /// <summary>Takes down every ally panel's notice, of both layouts.</summary>
    public void clearMemberNotices()
    {
        foreach (var ally in _allys)
            ally.OrNull()?.clearLog();
        foreach (var ally in _allysPad)
            ally.OrNull()?.clearLog();
    }

    /// <summary>
    /// Binds the same ship to the panels of both layouts, the flag telling the pad's panel apart.
    /// updateAlly updates both sets every render, so a layout change needs no new binding.
    /// </summary>
    public void initializeAlly(int index, Multiplay.FwMultiplayReplicatorId shipId)
    {
        _allys.slot(index)?.initialize(shipId, false);
        _allysPad.slot(index)?.initialize(shipId, true);
    }

    public void setBossName(string name) => _bossHpGauge.OrNull()?.setName(name);

    public void setBossHp(int maxHp, int hp, int index) => _bossHpGauge.OrNull()?.setHp(maxHp, hp, index);

    public void setBossActive(bool active) => _bossHpGauge.OrNull()?.setGameObjectActive(active);

    public void setBossElement(Element element) => _bossHpGauge.OrNull()?.setElement(element);

    public void setBossPhaseData(float[]? phaseHp) => _bossHpGauge.OrNull()?.setPhaseData(phaseHp);

    public void setBossStatus(IInGameGetStatus? status) => _bossHpGauge.OrNull()?.setStatus(status);

    public void setStampOpenButtonCallback(Action action)
    {
        // Adds to the handlers already there, so registering the same action twice runs it twice a
        // press. Without a button the action is dropped, not kept for later.
        if (_stampOpenButton.OrNull() is { } button)
            button.OnClick += action;
    }

    public void setStampWindowCallback(Action<InGameStampId>? callback) => _stampWindow.OrNull()?.setCallback(callback);

    public void openStampWindow() => _stampWindow.OrNull()?.startIn();

    public void closeStampWindow() => _stampWindow.OrNull()?.startOut();

    public bool toggleOpenStampWindow() => _stampWindow.OrNull()?.toggleOpen() ?? false;

    /// <summary>
    /// A missing window counts as closed.
    /// </summary>
    public bool isOpenStampWindow() => _stampWindow.OrNull()?.isOpen() ?? false;

    public void setUIParticle(uint id) => _uiParticle.OrNull()?.setUIParticle(id);

    public void setVPadActive(bool active)
    {
        _vpadArea.OrNull()?.setActive(active);
        // Calibration is offered only while the pad is off. The layout flag is not touched here;
        // updateAlly takes that from the pad option.
        _buttons.OrNull()?.setActiveCalibration(!active);
    }

    public void addOnClickContinue(Action action)
    {
        // Handlers add up here as well, so register each action once.
        if (_continueButton.OrNull() is { } button)
            button.onClick += action;
    }

    public void setActiveContinueButton(bool active) => _continueButton.OrNull()?.SceneObject.SetActive(active);

    public BattleCubeStatusIconUI? getBattleCubeStatusIconUI() => _battleCubeStatusIconUI.OrNull();

    public void setTalkFadeColor(float r, float g, float b, float a)
    {
        if (_talkFade.OrNull() is not { } fade)
            return;

        // Alpha alone decides whether the fade is up. At zero or below the object goes off and
        // keeps its last colour, which the next visible call overwrites.
        fade.SceneObject.SetActive(a > 0);
        if (a > 0)
            fade.Color = new Color(r, g, b, a);
    }

    /// <summary>
    /// The gauge and the button take the ship together so that both follow the same one; null is
    /// handed on to both.
    /// </summary>
    public void setAbilityGaugeShip(InGameStrikeShip? ship)
    {
        _abilityGauge.OrNull()?.setChara(ship);
        _abilityButton.OrNull()?.setChara(ship);
    }

    public void playAbilityCutin(uint id) => _abilityCutin.OrNull()?.play(id);

    /// <summary>
    /// Hides every tutorial entry at once; setTutorialVisible can then bring them back one kind at
    /// a time.
    /// </summary>
    public void tutorialInvisible()
    {
        foreach (var entry in _tutorial)
            entry._object.OrNull()?.SetActive(false);
    }

    public void setTutorialVisible(InGameTutorialDef.VisibleUI ui, bool active)
    {
        // Goes through the whole list without stopping at a match, as several entries may share
        // one kind.
        foreach (var entry in _tutorial)
        {
            if (entry._ui == ui)
                entry._object.OrNull()?.SetActive(active);
        }
    }

    /// <summary>
    /// Sets whether the HUD's top group takes touches. playInAnim turns this on when its zoom
    /// lands, so a false set before or during the zoom lasts only until then.
    /// </summary>
    public void setBlocksRaycasts(bool blocks)
    {
        if (_topGroup.OrNull() is { } group)
            group.BlocksRaycasts = blocks;
    }

    /// <summary>
    /// Reads the layout afresh on each call, so after a layout change a stop or a way out goes to
    /// the new layout's panel, not to the one that started.
    /// </summary>
    private InGameUISkillCutIn? activeCutIn() => (_isVPad ? _skillCutInPad : _skillCutIn).OrNull();

    private static string plusText(long value) => "+ " + AmountText.plain(value);
}
