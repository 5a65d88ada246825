/*
 * Runs a still from load to exit in one of two modes, fixed in initialize from the open data.
 * Loading waits for the picture's texture, then loadEnd plays the entry animation. In Normal mode
 * the buttons and the back key drive everything from there. In Product mode loadEnd also starts a
 * small state machine, ticked by update, which waits for the animation, plays the voice and so
 * leads to isEndProduct, the flag that lets a tap or the back key end the unveiling.
 */
using ButtonType = Lorvane.Game.Screens.CharaStillScreenUIController.eStillButtonType;
using ScreenAnim = Lorvane.Game.Screens.CharaStillScreenUIController.eScreenAnim;

namespace Lorvane.Game.Screens;

/// <summary>
/// A still picture over the whole screen, with its voice. To look at one, the overlay hides and shows, the voice plays again
/// and Close leaves. To unveil one, the picture comes in with its effects and the voice, and a tap then leads on; a still
/// without a voice is ready for that tap at once.
/// </summary>
public sealed class CharaStillScreen : GameScreenBase<CharaStillScreenOpenData>
{
    /// <summary>
    /// Does work only while unveiling; in Normal mode it stays in the idle None state.
    /// </summary>
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.None);
    private CharaStillScreenUIController? _uiController;
    private eScreenMode _screenMode = eScreenMode.Normal;
    private string _voiceLabel = "";
    /// <summary>
    /// Handle of the last voice asked for. Both 0, before any request, and INVALID_HANDLE, after a
    /// failed one, mean there is nothing to stop.
    /// </summary>
    private uint _playVoiceId;

    public CharaStillScreen(CharaStillScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Chara/Still/Prefabs/Pf_Charastill_Lay");

    public enum eState
    {
        None = 0,
        StillProduct = 3,
    }

    public enum eScreenMode
    {
        Normal = 0,
        Product = 1,
    }

    /// <summary>
    /// True once the unveiling is ready for the player's tap, not once the screen has closed. Until
    /// then taps and the back key are ignored in Product mode.
    /// </summary>
    public bool isEndProduct { get; private set; }

    public eScreenMode screenMode => _screenMode;

    public bool isOverlayShown => _uiController?.StillUIRootRect?.SceneObject.IsActive == true;

    public CharaStillScreenUIController? uiController => _uiController;

    public override void initialize()
    {
        base.initialize();
        _stateCtrl.registerIdle(eState.None);
        _stateCtrl.registerState(eState.StillProduct, stateStillProduct);
        _uiController = getUIController<CharaStillScreenUIController>();
        if (_uiController != null)
            _uiController.onClick = onClick;

        var openData = getScreenOpenData();
        _voiceLabel = openData._voiceLabel ?? "";
        if (openData._isStillUnlockProduct)
            _screenMode = eScreenMode.Product;

        if (_screenMode == eScreenMode.Product)
        {
            // Hiding the overlay leaves the ShowUI button enabled, and that button takes the tap
            // that ends the unveiling.
            setOverlayShown(false);
            _uiController?._tapScreenObj.OrNull()?.SetActive(false);
        }
        else
        {
            _uiController?.button(ButtonType.PlayVoice)?.SceneObject.SetActive(_voiceLabel.Length > 0);
            _uiController?._tapScreenObj.OrNull()?.SetActive(false);
            _uiController?._effRoot.OrNull()?.SetActive(false);
        }
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        // With no record or no image in the template no texture is requested, and the screen still
        // opens.
        if (DataTableStillPicture._Data?.getRecordFromIndexKey(getScreenOpenData()._stillId.ID) is { } still && _uiController?._stillImage.OrNull() is { } image)
            FwUISSManager.CacheManager.addLoadStillPictureTexture(still.still_category, still.res_id, image.SceneObject);
    }

    /// <summary>
    /// Returns true while there is still something to wait for, so the entry animation does not
    /// start before the cache has finished loading.
    /// </summary>
    public override bool loadWait(uint loadStep) => !FwUISSManager.CacheManager.isLoadEnd() || base.loadWait(loadStep);

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        _uiController?.SceneObject.SetActive(true);
        if (_screenMode == eScreenMode.Normal)
        {
            _uiController?.playScreenAnim(ScreenAnim.In);
            return;
        }

        _uiController?.playScreenAnim(ScreenAnim.Liberation_In);
        // Started after the animation, since the state's first step takes an animation that is not
        // playing as one that has ended.
        _stateCtrl.changeState(eState.StillProduct, 0);
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
    }

    public override void onBackButton()
    {
        if (prohibitInputCounter >= 1)
            return;

        if (_screenMode == eScreenMode.Product)
        {
            if (!isEndProduct)
                return;

            playSE_Cancel();
            endProduct();
            return;
        }

        playSE_Cancel();
        // With the overlay hidden, the first press only brings it back and a second one leaves.
        if (!isOverlayShown)
        {
            setOverlayShown(true);
            return;
        }

        leave();
    }

    private void onClick(ButtonType button)
    {
        if (_screenMode == eScreenMode.Product)
        {
            if (button == ButtonType.ShowUI && isEndProduct)
            {
                playSE_Decie();
                endProduct();
            }

            return;
        }

        switch (button)
        {
            // With the overlay already shown no case matches, so the press does nothing and makes
            // no sound.
            case ButtonType.ShowUI when !isOverlayShown:
                setOverlayShown(true);
                playSE_Decie();
                break;
            case ButtonType.HideUI:
                setOverlayShown(false);
                playSE_Decie();
                break;
            case ButtonType.PlayVoice:
                // Stops the running voice first, so that pressing again restarts it instead of
                // playing two at once.
                stopVoice();
                _playVoiceId = _uiController?.playVoice(_voiceLabel, null) ?? SoundAcc.INVALID_HANDLE;
                break;
            case ButtonType.Close:
                playSE_Cancel();
                leave();
                break;
        }
    }

    /// <summary>
    /// Step 0 returns on each update until the entry animation ends, then hides the effects; step
    /// 1, on a later update, starts the voice and goes back to idle.
    /// </summary>
    private void stateStillProduct()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                if (_uiController?.isPlayingScreenAnimation() == true)
                    return;

                _uiController?._effRoot.OrNull()?.SetActive(false);
                _stateCtrl.nextStep();
                break;
            case 1:
                playProductVoice();
                _stateCtrl.changeState(eState.None);
                break;
        }
    }

    // A still with no voice, or one whose voice cannot play, has nothing to wait for, so its tap prompt comes at once.
    private void playProductVoice()
    {
        if (_voiceLabel.Length > 0)
        {
            stopVoice();
            // An INVALID_HANDLE means that no voice will report its end, so the code falls through
            // and calls onProductVoiceEnd itself.
            _playVoiceId = _uiController?.playVoice(_voiceLabel, onProductVoiceEnd) ?? SoundAcc.INVALID_HANDLE;
            if (_playVoiceId != SoundAcc.INVALID_HANDLE)
                return;
        }

        onProductVoiceEnd();
    }

    /// <summary>
    /// Reached from the voice's finish callback or straight from playProductVoice; the flag makes
    /// any later call do nothing, so the prompt animates in once.
    /// </summary>
    private void onProductVoiceEnd()
    {
        if (isEndProduct)
            return;

        isEndProduct = true;
        _uiController?._tapScreenObj.OrNull()?.SetActive(true);
        _uiController?.playTextAnim(CharaStillScreenUIController.eTapScreenTextAnim.In);
    }

    private void endProduct()
    {
        var openData = getScreenOpenData();
        // The callback gets the pilot's two states before this screen asks to go back.
        openData._productEndCallBack?.Invoke(openData._before, openData._after);
        backScreen();
    }

    private void leave()
    {
        stopVoice();
        _uiController?.playScreenAnim(ScreenAnim.Out);
        backScreen();
    }

    private void stopVoice()
    {
        // Asks whether the voice still plays, because the handle is kept after the voice has
        // ended.
        if (_playVoiceId != 0 && _playVoiceId != SoundAcc.INVALID_HANDLE && _uiController?.isPlayingVoice(_playVoiceId) == true)
            _uiController.stopVoice(_playVoiceId);
    }

    /// <summary>
    /// The ShowUI button stays active either way but is enabled only while the overlay is hidden:
    /// false hides the root and enables the button, true does the reverse.
    /// </summary>
    private void setOverlayShown(bool isShown)
    {
        _uiController?.StillUIRootRect?.SceneObject.SetActive(isShown);
        if (_uiController?.button(ButtonType.ShowUI) is { } showButton)
        {
            showButton.SceneObject.SetActive(true);
            showButton.isButtonEnable = !isShown;
        }
    }
}
