using Lorvane.Game.MessageLabels;

namespace Lorvane.Game.Screens;

/// <summary>A comic page with its title over the loading mark, covering a scene change; the variants differ in where the page comes from.</summary>
public abstract class BaseLoadingHudScreen : GameHudScreenBase
{
    public enum eMode
    {
        BuiltInDataOnly = 0,
        AllData = 1,
    }

    protected BaseLoadingHudScreen(eMode mode)
    {
        _mode = mode;
        addPrefabAddress("UISS/Common/LoadingScreen/Prefabs/Pf_LoadingScreen_Lay");
    }

    protected readonly eMode _mode;

    protected LoadingHudUIController? _uiController { get; private set; }

    protected LoadingComicBoardUISet? comicBoard => _uiController?.loadingComicBoardUISet;

    public override void initialize()
    {
        _uiController = getUIController<LoadingHudUIController>();
        _uiController?.playAnim();
        _uiController?.loadingIconUISet?.playAnim();
    }

    public override void show() => setShown(true);

    public override void hide() => setShown(false);

    /// <summary>The cover stands in for the system's own loading and connecting marks while it shows.</summary>
    private void setShown(bool isShown)
    {
        _uiController?.SceneObject.SetActive(isShown);
        FwUISSManager.findHub()?.systemUI?.setForceIndicatorVisible(!isShown);
    }
}

/// <summary>One of the ten pages that ship with the game, titled from the standby book.</summary>
public sealed class LoadingHudBuiltInDataScreen : BaseLoadingHudScreen
{
    private uint _id;

    public LoadingHudBuiltInDataScreen()
        : base(eMode.BuiltInDataOnly)
    {
    }

    public override void initialize()
    {
        base.initialize();
        _id = (uint)ViewRandom.random(BuiltInLoadComics.DATA_NUM);
        FwUISSManager.CacheManager.addLoadComicTexture(BuiltInLoadComics.pageId(_id), comicBoard?.comicImage?.SceneObject);
    }

    public override void load(uint loadStep) => FwUISSManager.MessageManager?.requestLoadBook(Book.eBookKeys.standby, isResident: false);

    public override bool loadWait(uint loadStep) => base.loadWait(loadStep) || FwUISSManager.MessageManager?.isLoading() == true;

    public override void loadEnd(uint loadStep) => comicBoard?.setTitleText(FwUISSManager.MessageManager?.getMessage(BuiltInLoadComics.titleId(_id)) ?? "");

    public override void release() => FwUISSManager.MessageManager?.releaseBook(Book.eBookKeys.standby, isForce: false);
}

/// <summary>A page of the downloaded master data, titled from its database text.</summary>
public sealed class LoadingHudAllDataScreen : BaseLoadingHudScreen
{
    public const uint DB_START_ID = 1000;

    private Lorvane.Data.DataRecordLoadComic? _selectRecord;

    public LoadingHudAllDataScreen()
        : base(eMode.AllData)
    {
    }

    /// <summary>How many pages the master data holds; none while it is not loaded.</summary>
    public static int recordCount() => DB.Tables?.DataRecordLoadComicTable.All.Count ?? 0;

    public Lorvane.Data.DataRecordLoadComic? selectRecord => _selectRecord;

    public override IEnumerable<DBText.eBook> getLoadDBTextBookKeyList() => [DBText.eBook.TxLoadComic];

    public override void initialize()
    {
        base.initialize();
        uint id = DB_START_ID + (uint)ViewRandom.random(recordCount());
        _selectRecord = DB.Tables?.DataRecordLoadComicTable.FindByid(id);
        if (_selectRecord == null)
        {
            FwDebugLog.PrintError($"Not Found DataRecordLoadComicTable ID={id}");
            // The frame stays, without a blank page in it.
            comicBoard?.comicImage?.SceneObject.SetActive(false);
            return;
        }

        FwUISSManager.CacheManager.addLoadComicTexture(_selectRecord.image_id, comicBoard?.comicImage?.SceneObject);
    }

    public override void loadEnd(uint loadStep)
    {
        if (_selectRecord != null)
            comicBoard?.setTitleText(FwUISSManager.DBText?.TxLoadComic.Title.get((int)_selectRecord.title_text_id) ?? "");
    }
}
