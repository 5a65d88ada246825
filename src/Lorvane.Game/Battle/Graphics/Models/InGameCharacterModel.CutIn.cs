namespace Lorvane.Game.Battle;

// The close-up of a skill: slide in, hold the cut-in clip, slide out.
public sealed partial class InGameCharacterModel
{
    public const float SKILL_CUTIN_SLIDE_TIME = 0f;
    public const float SKILL_CUTIN_SHORT_ANIME_TIME = 0.3f;

    public readonly Vector3 SKILL_CUTIN_START_POS = Vector3.Zero;
    public readonly Vector3 SKILL_CUTIN_WAIT_POS = Vector3.Zero;
    public readonly Vector3 SKILL_CUTIN_END_POS = Vector3.Zero;

    private FwMultiplayStateSimpleController<InGameCharacterModel, SkillCutInState> _skillCutInStateCtrl = new(SkillCutInState.__Default__);
    private float _skillCutInTimer;
    private bool _isFirstCutInAnime;
    private float _normalCutInAnimeTime;

    public FwMultiplayStateSimpleController<InGameCharacterModel, SkillCutInState> skillCutInStateCtrl
    {
        get => _skillCutInStateCtrl;
        set => _skillCutInStateCtrl = value;
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _skillCutInStateCtrl.setObject(this);
        _skillCutInStateCtrl.registerState(SkillCutInState.In, static model => model.stateIn());
        _skillCutInStateCtrl.registerState(SkillCutInState.Wait, static model => model.stateWait());
        _skillCutInStateCtrl.registerState(SkillCutInState.Out, static model => model.stateOut());
        _skillCutInStateCtrl.changeState(SkillCutInState.End, 0);
    }

    /// <summary>A visible model that is between the start and the end of a cut-in.</summary>
    public bool isPlayingSkillCutInAnim() => _rendererEnable && _skillCutInStateCtrl.getCurrentState() != SkillCutInState.End;

    public void startCutInAnime(bool isFirstCutInAnime, float animeTime)
    {
        clearEndCallbacks();
        _isFirstCutInAnime = isFirstCutInAnime;
        _normalCutInAnimeTime = animeTime;
        _skillCutInStateCtrl.changeState(SkillCutInState.In, 0);
        _skillCutInStateCtrl.update();
    }

    private static float CutInDelta
    {
        get
        {
            var manager = InGameManager.Instance;
            if (manager?.IsPause == true)
                return 0f;
            return manager?.DeltaTime ?? (1f / 60f);
        }
    }

    /// <summary>Runs the next state at once, so that states that do not wait all pass in one call.</summary>
    private void advance(SkillCutInState state)
    {
        _skillCutInStateCtrl.changeState(state, 0);
        _skillCutInStateCtrl.update();
    }

    private bool countDown()
    {
        _skillCutInTimer -= CutInDelta;
        return _skillCutInTimer <= 0f;
    }

    private void stateIn() => slide(() => advance(SkillCutInState.Wait));

    private void stateWait()
    {
        if (_skillCutInStateCtrl.getStateStep() == 0)
        {
            _normalModel?.setLocalPosition(SKILL_CUTIN_WAIT_POS);
            _normalModel?.playAnimation((int)Anim.SPAttackCutIn, 0f);
            startTimer(_isFirstCutInAnime ? _normalCutInAnimeTime : SKILL_CUTIN_SHORT_ANIME_TIME);
            return;
        }

        if (countDown())
            advance(SkillCutInState.Out);
    }

    private void stateOut() => slide(() => _skillCutInStateCtrl.changeState(SkillCutInState.End, 0));

    /// <summary>The slide in and the slide out: the model holds at the start place until the slide's time has run out.</summary>
    private void slide(Action done)
    {
        if (_skillCutInStateCtrl.getStateStep() == 0)
        {
            startTimer(SKILL_CUTIN_SLIDE_TIME);
            return;
        }

        _normalModel?.setLocalPosition(SKILL_CUTIN_START_POS);
        if (countDown())
            done();
    }

    // A state's first step sets its timer and runs the next step in the same frame.
    private void startTimer(float seconds)
    {
        _skillCutInTimer = seconds;
        _skillCutInStateCtrl.nextStep();
        _skillCutInStateCtrl.update();
    }
}
