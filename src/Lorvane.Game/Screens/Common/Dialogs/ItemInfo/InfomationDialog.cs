/*
 * Loads one sprite picked by number and shows it in a common dialog whose title bar and caption
 * carry the same message. The steps share m_assetReq and m_sprite: load starts the request,
 * loadWait holds the dialog back until the request is done and takes the sprite out, start hands
 * it to the controller, and release gives the request up. The sprite is null until loadWait has
 * returned false, so it must not be shown earlier.
 */
namespace Lorvane.Game.Screens;

/// <summary>One numbered picture of field notes under a fixed title. A missing picture leaves the frame empty.</summary>
public sealed class InfomationDialog : CommonDialogScreenBase<InfomationDialogUIController>
{
    public const string ro_imagePath = "uiicon/info/chara/sto/Sto_Icon_Info_0000_{0:0000}";

    private readonly FwStateSimpleController<eState> m_stateCtrl = new(eState.Idle);
    private readonly int m_InfomationNo;
    private IFwAssetRequest? m_assetReq;
    private Sprite? m_sprite;

    public InfomationDialog(int id)
    {
        m_InfomationNo = id;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_Info");
    }

    public enum eState
    {
        Idle = 0,
    }

    public enum eInfomation
    {
        Info0000 = 0,
        Info0001 = 1,
        Info0002 = 2,
        Info0003 = 3,
        Info0004 = 4,
        __Count__ = 5,
    }

    public Sprite? sprite => m_sprite;

    /// <summary>
    /// The number is padded to four digits, so 3 ends the path in Sto_Icon_Info_0000_0003.
    /// </summary>
    public static string imagePathOf(int number) => string.Format(System.Globalization.CultureInfo.InvariantCulture, ro_imagePath, number);

    public override void initialize()
    {
        base.initialize();
        uiController?.setTitleText(ML.home.charaInfo.INFORMATION_TITLE);
        m_stateCtrl.registerIdle(eState.Idle);
    }

    public override void load(uint loadStep) =>
        m_assetReq = FwResourceLoader.Instance?.startLoadResource(FwResourceLoadData.CreateResource(imagePathOf(m_InfomationNo), isArrowError: false));

    public override bool loadWait(uint loadStep)
    {
        // True means keep waiting. A null request does not equal false, so a request that was
        // never started ends the wait instead of blocking the dialog.
        if (base.loadWait(loadStep) || m_assetReq?.isDone() == false)
            return true;

        // The asset is looked for first inside a SpriteLoadAsset and then as a bare Sprite; if
        // neither is there, m_sprite stays null.
        m_sprite = m_assetReq?.getAsset<SpriteLoadAsset>()?.sprite ?? m_assetReq?.getAsset<Sprite>();
        return false;
    }

    public override void start()
    {
        base.start();
        uiController?.setImage(m_sprite);
    }

    public override void update()
    {
        base.update();
        m_stateCtrl.update();
    }

    public override void release()
    {
        m_assetReq?.destroyRequest();
        m_assetReq = null;
        base.release();
    }
}

/// <summary>The information frame: the picture and its caption.</summary>
public sealed class InfomationDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public Image? m_image { get; set; }

    [Stored]
    public FwRichTextUI? m_title { get; set; }

    public void setImage(Sprite? sprite)
    {
        if (m_image.OrNull() is { } image)
        {
            image.Sprite = sprite;
            image.Enabled = sprite != null;
        }

        m_title.OrNull()?.setText(FwUISSManager.MessageManager?.getMessage(ML.home.charaInfo.INFORMATION_TITLE) ?? "");
    }
}
