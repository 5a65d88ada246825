/*
 * Plays the local pilot's skill cut-in as a small state machine. In prepares the models, waits for
 * the pilot and starts the HUD, camera and pilot clips; CharaAnim waits for the pilot's clip to
 * end; Out plays the HUD away and hides the rest. setupCutInState has to register the states
 * before startSkillCutIn is called, and the ship's stateVisible then keeps the machine moving. The
 * models are taken on first use and only hidden between cut-ins; the ship gives them back along
 * with its other models.
 */
namespace Lorvane.Game.Battle;

// The full-screen close-up of the local pilot when a ship skill fires: its own camera and clip, a backdrop, a second pilot
// model and the HUD's frame.
public sealed partial class InGameGraphicsStrikeShip
{
    public enum SkillCutInState
    {
        In = 0,
        CharaAnim = 1,
        Out = 2,
        End = 3,
        /// <summary>
        /// The controller begins here, so a ship that has not started a cut-in is at rest.
        /// </summary>
        __Default__ = End,
    }

    public enum CutinMode
    {
        ShortAfterFirst = 1,
        PlayOnce = 2,
        Skip = 3,
        FullPlay = 4,
    }

    private InGameSkillCutInBgModel? _skillCutInBgModel;
    private InGameCharacterModel? _skillCutInCharaModel;
    /// <summary>
    /// Whether the next cut-in counts as the first. showCutIn clears it and only FullPlay sets it
    /// again. Under PlayOnce the first cut-in plays and later ones are skipped; under
    /// ShortAfterFirst later ones still play, but with this flag false.
    /// </summary>
    private bool _isFirstSkillCutIn = true;
    private AnimationClip?[]? _skillCutInAnimClips;
    private readonly FwMultiplayStateSimpleController<InGameGraphicsStrikeShip, SkillCutInState> _skillCutInStateCtrl = new(SkillCutInState.__Default__);

    public static FwAdditionalCamera? cutInSubjectCamera => InGameGraphicsManager.cutInSubjectCamera;

    /// <summary>
    /// A number that matches none of the modes, such as 0, passes every test below and so behaves
    /// like ShortAfterFirst.
    /// </summary>
    private static CutinMode Mode => (CutinMode)InGameConfig.SKILL_CUTIN_MODE;

    private bool IsCutInSkipped => Mode == CutinMode.Skip || (Mode == CutinMode.PlayOnce && !_isFirstSkillCutIn);

    private void setupCutInState()
    {
        _skillCutInStateCtrl.setObject(this);
        _skillCutInStateCtrl.registerState(SkillCutInState.In, static ship => ship.skillCutInStateIn());
        _skillCutInStateCtrl.registerState(SkillCutInState.CharaAnim, static ship => ship.skillCutInStateCharaAnim());
        _skillCutInStateCtrl.registerState(SkillCutInState.Out, static ship => ship.skillCutInStateOut());
        // End gets no handler, since nothing is left to do there.
        _skillCutInStateCtrl.changeState(SkillCutInState.End, 0);
    }

    public void startSkillCutIn()
    {
        if (IsCutInSkipped)
            return;
        _skillCutInStateCtrl.changeState(SkillCutInState.In, 0);
        // Runs the first step at once instead of waiting for the next stateVisible.
        _skillCutInStateCtrl.update();
    }

    /// <summary>Ends a cut-in wherever it is; safe before any cut-in model exists.</summary>
    public void stopSkillCutIn()
    {
        var hud = InGameGraphicsManager.CutInHud;
        hud?.stopSkillCutInAnim();
        _skillCutInCharaModel?.stopAnimation();
        _skillCutInBgModel?.setRendererEnable(false);
        hud?.setSkillCutInVisible(false);
        _skillCutInCharaModel?.setRendererEnable(false);
        _skillCutInStateCtrl.changeState(SkillCutInState.End, 0);
        cutInSubjectCamera?.getPlayableAnimator()?.clearAnimClips();
    }

    /// <summary>
    /// Moves on a step and runs it in the same call, so steps with nothing to wait for follow each
    /// other within one frame. With the pilot model ready, In gets from step 0 to step 3 in a
    /// single update.
    /// </summary>
    private void next()
    {
        _skillCutInStateCtrl.nextStep();
        _skillCutInStateCtrl.update();
    }

    private void change(SkillCutInState state)
    {
        _skillCutInStateCtrl.changeState(state, 0);
        _skillCutInStateCtrl.update();
    }

    /// <summary>
    /// A missing HUD counts as ended; otherwise In and Out would wait for an animation that nobody
    /// plays.
    /// </summary>
    private static bool IsHudCutInEnded => InGameGraphicsManager.CutInHud?.isSkillCutInAnimEnd() ?? true;

    private void skillCutInStateIn()
    {
        // Set again on each pass, so that showCutIn starts the pilot's clip as a first one each
        // time.
        if (Mode == CutinMode.FullPlay)
            _isFirstSkillCutIn = true;
        switch (_skillCutInStateCtrl.getStateStep())
        {
            case 0:
                setupCutInModel();
                next();
                break;
            case 1:
                // A null model also counts as not ready, because null is not equal to true.
                if (_skillCutInCharaModel?.isInitialize() != true)
                    return;
                // The anchor may have moved while this step waited for the model.
                followCutInCamera();
                next();
                break;
            case 2:
                // Asked again because the mode may have turned to Skip while step 1 waited.
                // Nothing is on screen yet, so going straight to End needs no clean-up.
                if (IsCutInSkipped)
                {
                    _skillCutInStateCtrl.changeState(SkillCutInState.End, 0);
                    return;
                }

                showCutIn();
                next();
                break;
            case 3:
                if (IsHudCutInEnded)
                    change(SkillCutInState.CharaAnim);
                break;
        }
    }

    private void showCutIn()
    {
        var hud = InGameGraphicsManager.CutInHud;
        cutInSubjectCamera?.setGameObjectActive(true);
        _skillCutInBgModel?.setRendererEnable(true);
        hud?.setSkillCutInVisible(true);
        _skillCutInCharaModel?.setRendererEnable(true);
        // Built once from the pilot's camera clip and kept until release. Its single entry is the
        // clip 0 played below.
        _skillCutInAnimClips ??= [_charaModel?.getSkillCutInCamaraAnimClip()];
        var cameraClip = _skillCutInAnimClips[0];
        if (cutInSubjectCamera?.getPlayableAnimator() is { } animator)
        {
            animator.setAnimClips(_skillCutInAnimClips, -1);
            animator.play(0, 0f);
        }

        hud?.startSkillCutInIn();
        // The flag has to be read here before the next line clears it. Without a camera clip the
        // length passed on is 0.
        _skillCutInCharaModel?.startCutInAnime(_isFirstSkillCutIn, cameraClip?.Length ?? 0f);
        _isFirstSkillCutIn = false;
    }

    private void skillCutInStateCharaAnim()
    {
        if (_skillCutInStateCtrl.getStateStep() == 0)
        {
            next();
            return;
        }

        // A missing pilot model counts as finished, so the cut-in moves on to Out instead of
        // hanging here.
        if (_skillCutInCharaModel?.isPlayingSkillCutInAnim() != true)
            change(SkillCutInState.Out);
    }

    private void skillCutInStateOut()
    {
        var hud = InGameGraphicsManager.CutInHud;
        if (_skillCutInStateCtrl.getStateStep() == 0)
        {
            hud?.startSkillCutInOut();
            next();
            return;
        }

        // The camera, backdrop and pilot stay up until the HUD's closing animation is over.
        if (!IsHudCutInEnded)
            return;
        cutInSubjectCamera?.setGameObjectActive(false);
        cutInSubjectCamera?.getPlayableAnimator()?.clearAnimClips();
        _skillCutInBgModel?.setRendererEnable(false);
        hud?.setSkillCutInVisible(false);
        _skillCutInCharaModel?.setRendererEnable(false);
        _skillCutInStateCtrl.changeState(SkillCutInState.End, 0);
    }

    private void setupCutInModel()
    {
        // Other ships leave here without a backdrop, which in turn makes followCutInCamera do
        // nothing for them.
        if (!_isMaster || ResourceManager is not { } resources)
            return;
        if (_skillCutInBgModel == null)
        {
            _skillCutInBgModel = resources.getSkillCutInBgModel();
            _skillCutInBgModel.setRendererEnable(false);
        }

        _skillCutInCharaModel ??= resources.getSkillCutInCharacterModel(_charaResId);
        _skillCutInCharaModel.Transform.setParent(_skillCutInBgModel.Transform.Parent, false);
        // The camera stays off until showCutIn, so it does not show a pilot that is still loading.
        cutInSubjectCamera?.setGameObjectActive(false);
        followCutInCamera();
        _skillCutInCharaModel.stopAnimation();
        _skillCutInCharaModel.setRendererEnable(false);
    }

    /// <summary>
    /// The backdrop and the close-up stand at the cut-in camera's anchor, the point its clip leans in on, with the pilot turned to
    /// face it; standing at the camera itself would put the pilot behind the lens once the clip moves in.
    /// </summary>
    private void followCutInCamera()
    {
        // stateVisible calls this each frame, even when no cut-in has been prepared, so a missing
        // backdrop or camera simply ends it.
        if (_skillCutInBgModel == null || cutInSubjectCamera is not { } camera)
            return;
        // A camera without a parent puts both models at the world origin.
        var anchor = camera.Transform.Parent?.Position ?? Vector3.Zero;
        _skillCutInBgModel.Transform.Position = anchor;
        if (_skillCutInCharaModel != null)
        {
            _skillCutInCharaModel.Transform.SetPose(anchor, FacingTheCamera);
            _skillCutInCharaModel.Transform.LocalScale = Vector3.One;
        }
    }

    private static readonly Quaternion FacingTheCamera = Quaternion.FromEuler(0f, 180f, 0f);
}
