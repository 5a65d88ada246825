using Lorvane.Game.Network;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using ML = Lorvane.Game.MessageLabels;

namespace Lorvane.Game.Screens.Social;

public sealed class PictureBookTopScreenOpenData : GameScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new PictureBookTopScreen(this);
}

/// <summary>The logbook's cover: the pilots, ships and cubes met, and the pictures found, which says when new ones wait.</summary>
public sealed class PictureBookTopScreen : GameScreenBase<PictureBookTopScreenOpenData>
{
    private PictureBookTopScreenUIController? _uiController;
    private SocialTopicBar? _topicBar;
    private readonly ScreenFadeOutWait _fadeOut = new();

    public PictureBookTopScreen(PictureBookTopScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Menu/PicBook/Prefabs/Pf_PicBook_Lay");

    public PictureBookTopScreenUIController? uiController => _uiController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxQuest, Assets.DBText.eBook.TxEvent, Assets.DBText.eBook.TxChallenge];

    public override void initialize()
    {
        _topicBar = new SocialTopicBar(this, ML.home.pictureBook.TITLE);
        reserveHud<HomeTopicHudScreen>();
    }

    public override void load(uint loadStep)
    {
        _uiController = getUIController<PictureBookTopScreenUIController>();
        if (_uiController != null)
            _uiController.onButtonClickCallback = onButtonClickCallback;
        loadBG(new SocialBgScreenOpenData());
    }

    public override void start()
    {
        ScreenFade.startFadeIn(isImmediate: false);
        _uiController?.SceneObject.SetActive(true);
        _uiController?.playIn();
        _topicBar?.show();
        showBG(isAnimation: false);
        _uiController?.setBadge(PictureBookTopScreenUIController.eButton.Still, StillBookEntries.newStillCount(TimeValueObject.Now.Value) > 0);
    }

    public override void update() => _topicBar?.update();

    public override void end()
    {
        _fadeOut.reset();
        _uiController?.playOut();
    }

    public override bool endWait() => _fadeOut.isWaiting() || _uiController?.isPlaying == true;

    public override void onClose()
    {
        _uiController?.SceneObject.SetActive(false);
        _topicBar?.hide();
        hideBG(isAnimation: false);
    }

    public override void release()
    {
        _uiController?.cleanUp();
        base.release();
    }

    public void onButtonClickCallback(PictureBookTopScreenUIController.eButton button)
    {
        playSE_Decie();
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
