/*
 * Loads and shows a paged tip picked by number. Loading takes two steps, because the tip's asset
 * path is only known once the dictionary from the first step has arrived. start then hands the
 * pages to the UI controller, or closes the dialog if no tip was found. Next, Back and the
 * device's back button move through the pages, and release runs the opener's callback in either
 * case.
 */
namespace Lorvane.Game.Screens;

/// <summary>
/// A tip, found by its number in the tips dictionary and paged with Next and Back. A tip that the data lacks closes at once,
/// and its opener still hears of it: the first flight waits on the tips it shows.
/// </summary>
public abstract class TipsDialogBase<TParam, TController> : CommonDialogScreenBase<TController>
    where TParam : Asset, ITipsPages
    where TController : TipsPagesUIController<TParam>
{
    public const string ro_tipsDicPath = "uiss/common/tutorial/scriptableobject/sto_tipsparamdic";
    /// <summary>
    /// The number is padded to four digits: 7 gives Sto_Tips_0007.
    /// </summary>
    public const string ro_tipsLabel = "Sto_Tips_{0:0000}";

    private readonly int m_tipsNo;
    private readonly Action? _callback;
    private IFwAssetRequest? m_assetReqDic;
    private IFwAssetRequest? m_assetReqTips;
    private TipsParamDic? m_tipsParamDic;
    private TParam? m_tipsParam;

    protected TipsDialogBase(int tipsNo, Action? callback, string prefabAddress)
        : base(loadStepMax: 2)
    {
        m_tipsNo = tipsNo;
        _callback = callback;
        addPrefabAddress(prefabAddress);
    }

    public static string tipsLabel(int tipsNo) => string.Format(System.Globalization.CultureInfo.InvariantCulture, ro_tipsLabel, tipsNo);

    protected override bool isEnableBackButtonToClose => false;

    public override void load(uint loadStep)
    {
        if (loadStep == 0)
        {
            m_assetReqDic = FwResourceLoader.Instance?.startLoadResource(FwResourceLoadData.CreateResource(ro_tipsDicPath, isArrowError: false));
            FwUISSManager.DBTextManager.RequestLoadBook(DBText.eBook.TxTips);
            return;
        }

        // Relies on loadWait having stored the dictionary in step 0. An unknown label gives an
        // empty path, so no request starts and start finds no tip.
        string path = m_tipsParamDic?.getTipsParamPrefabName(tipsLabel(m_tipsNo)) ?? "";
        if (path.Length > 0)
            m_assetReqTips = FwResourceLoader.Instance?.startLoadResource(FwResourceLoadData.CreateResource(path, isArrowError: false));
    }

    public override bool loadWait(uint loadStep)
    {
        if (loadStep == 0)
        {
            // A request that is null does not count as unfinished, so a missing loader cannot hang
            // the dialog here.
            if (m_assetReqDic?.isDone() == false)
                return true;

            m_tipsParamDic = m_assetReqDic?.getAsset<TipsParamDic>();
            return base.loadWait(loadStep);
        }

        // The text book was requested in step 0 but is waited for here, alongside the tip, so
        // captions are ready before start.
        if (m_assetReqTips?.isDone() == false || FwUISSManager.DBTextManager.IsLoading())
            return true;

        m_tipsParam = m_assetReqTips?.getAsset<TParam>();
        return base.loadWait(loadStep);
    }

    public override void start()
    {
        base.start();
        if (m_tipsParam == null)
        {
            FwDebugLog.PrintWarning($"There is no tip {tipsLabel(m_tipsNo)} of {typeof(TParam).Name}, so its dialog closes.");
            closeScreen();
            return;
        }

        uiController?.setTipsParam(m_tipsParam);
    }

    public override void OnClickCommonPositive()
    {
        playSE_Decie();
        // A true result from setPage(1) ends the dialog; otherwise the next page is now showing.
        if (uiController == null || uiController.setPage(1))
            closeScreen();
    }

    public override void OnClickCommonNegative()
    {
        playSE_Decie();
        uiController?.setPage(-1);
    }

    /// <summary>
    /// A tip of one page, or none, closes. On a later page this acts as Back. On the first of
    /// several pages the dialog stays, and a notice says the key is not supported here.
    /// </summary>
    public override void onBackButton()
    {
        if (uiController == null || m_tipsParam == null || m_tipsParam.getPageCount() <= 1)
        {
            playSE_Decie();
            closeScreen();
            return;
        }

        if (uiController.getNowPage() > 0)
        {
            OnClickCommonNegative();
            return;
        }

        // Input stays blocked while the notice is open; its callback lowers the counter again.
        prohibitInputCounter++;
        DialogUtility.OpenDialogNonSupportBackKey(this, () => prohibitInputCounter--);
    }

    public override void release()
    {
        m_assetReqDic?.destroyRequest();
        m_assetReqTips?.destroyRequest();
        // Balances the RequestLoadBook of load step 0.
        FwUISSManager.DBTextManager.ReleaseBook(DBText.eBook.TxTips);
        _callback?.Invoke();
        base.release();
    }
}
