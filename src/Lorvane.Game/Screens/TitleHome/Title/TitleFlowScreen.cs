using Lorvane.Game.Network.NetSystem;

namespace Lorvane.Game.Screens.TitleHome;

public sealed class TitleFlowScreenOpenData(bool isSignatureSkip) : GameScreenOpenDataBase
{
    public bool isSignatureSkip { get; } = isSignatureSkip;

    public override GameScreenBase createScreen() => new TitleFlowScreen(this);
}

/// <summary>
/// The title before the title proper: the version check while it loads, then the terms of use when they changed since the player
/// last agreed. The boot logo and the caution can run before it, but a run starts at the login branch.
/// </summary>
public sealed partial class TitleFlowScreen : FadeOutScreenBase<TitleFlowScreenOpenData>
{
    private const float LogoHoldSeconds = 2;
    private const float PauseAfterFadeSeconds = 0.5f;

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.SigQUELM_Start);
    private TitleFlowScreenUIController? _uiController;
    private FwTimer _timer = new();
    private GetVersionInfo? _networkGetVersionInfo;
    private TimeValueObject _cacheNowTime = TimeValueObject.Invalid;

    public TitleFlowScreen(TitleFlowScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Title/TitleFlow/Prefabs/Pf_TitleFlow_Lay");

    public enum eState
    {
        SigQUELM_Start,
        SigQUELM,
        SigQUELM_End,
        Attention_Start,
        Attention,
        Attention_End,
        Login_Start,
        Login,
        Login_End,
        TermsOfUseAndPrivacyPolicy_Check,
        TermsOfUseAndPrivacyPolicy_Start,
        TermsOfUseAndPrivacyPolicy,
        TermsOfUseAndPrivacyPolicy_End,
        End,
        ErrorWait,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public override void initialize()
    {
        _timer = new FwTimer(0);
        _uiController = getUIController<TitleFlowScreenUIController>();
        if (_uiController != null)
        {
            _uiController.SceneObject.SetActive(true);
            _uiController.SetVisibleStartingLogoRoot(false);
            _uiController.SetVisibleStartingCautionRoot(false, false);
        }

        ScreenFade.startFadeOut(isImmediate: true);
        registerStates();
        _stateCtrl.changeState(eState.Login_Start);
    }

    public override void load(uint loadStep)
    {
        if (AppDef.isServiceCloseOfflineMode())
            return;

        // A server that does not answer is the title's to tell, with a way to try again: the error's own dialog would lead back
        // to the title, which would ask the same server again and show the same dialog.
        _networkGetVersionInfo = new GetVersionInfo { TellsSilenceItself = true };
        _networkGetVersionInfo.request();
    }

    public override bool loadWait(uint loadStep)
    {
        if (!AppDef.isServiceCloseOfflineMode() && _networkGetVersionInfo is { } version)
        {
            if (!version.IsFinished)
                return true;
            if (!version.IsSuccess && !version.IsServerSilent && !AppDef.isServiceCloseMode())
                _stateCtrl.changeState(eState.ErrorWait);
        }

        return base.loadWait(loadStep);
    }

    public override void loadEnd(uint loadStep)
    {
        if (!AppDef.isServiceCloseMode())
            _cacheNowTime = TimeValueObject.Now;
    }

    public override void update() => _stateCtrl.update();



    /// <summary>Whether the terms changed since the player last agreed; an unknown update time counts as never.</summary>
    public static bool isTermsAgreementNeeded(long agreedAt, TimeValueObject termsUpdatedAt) => agreedAt < termsUpdatedAt.Value;

    private bool isEitherCloseMode => AppDef.isServiceCloseMode() || AppDef.isServiceCloseOfflineMode();
}
