/*
 * Shows the logbook's cover and sends the player on from it. The open data creates the screen,
 * load fetches the controller and gives it the click callback, and start fades in, plays the
 * entrance and works out the picture entry's new mark through StillBookEntries. A press comes back
 * through the callback and changes to the screen behind that entry. On closing, end plays the exit
 * and endWait holds the screen until it has run.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Social;

public sealed class PictureBookTopScreenOpenData : GameScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new PictureBookTopScreen(this);
}

/// <summary>The logbook's cover: the pilots, ships and cubes met, and the pictures found, which says when new ones wait.</summary>
public sealed class PictureBookTopScreen : SocialScreenBase<PictureBookTopScreenOpenData>
{
    private PictureBookTopScreenUIController? _uiController;

    public PictureBookTopScreen(PictureBookTopScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Menu/PicBook/Prefabs/Pf_PicBook_Lay");

    public PictureBookTopScreenUIController? uiController => _uiController;

    protected override ulong titleLabel => ML.home.pictureBook.TITLE;

    protected override UIControllerBase? layout => _uiController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxQuest, Assets.DBText.eBook.TxEvent, Assets.DBText.eBook.TxChallenge];

    public override void initialize() => reserveHud<HomeTopicHudScreen>();

    public override void load(uint loadStep)
    {
        _uiController = getUIController<PictureBookTopScreenUIController>();
        // The controller's buttons read this property when pressed, so it may be set after they
        // have been wired.
        if (_uiController != null)
            _uiController.onButtonClickCallback = onButtonClickCallback;
        base.load(loadStep);
    }

    public override void start()
    {
        ScreenFade.startFadeIn(isImmediate: false);
        _uiController?.SceneObject.SetActive(true);
        _uiController?.playIn();
        topicBar.show();
        showBG(isAnimation: false);
        // Worked out again at each start. A new picture whose start_date is still ahead of now is
        // not counted and leaves the mark off.
        _uiController?.setBadge(PictureBookTopScreenUIController.eButton.Still, StillBookEntries.newStillCount(TimeValueObject.Now.Value) > 0);
    }

    public override void end()
    {
        base.end();
        _uiController?.playOut();
    }

    /// <summary>
    /// Without a controller the comparison gives false, so the base alone decides.
    /// </summary>
    public override bool endWait() => base.endWait() || _uiController?.isPlaying == true;

    public override void release()
    {
        _uiController?.cleanUp();
        base.release();
    }

    public void onButtonClickCallback(PictureBookTopScreenUIController.eButton button)
    {
        playSE_Decie();
        // A button with no case here plays the sound and leaves the cover open.
        switch (button)
        {
            case PictureBookTopScreenUIController.eButton.CharaList:
                changeScreen(new PictureBookScreenOpenData(PictureBookScreen.eTab.Chara));
                break;
            case PictureBookTopScreenUIController.eButton.Still:
                changeScreen(new StillBookScreenOpenData());
                break;
        }
    }
}
