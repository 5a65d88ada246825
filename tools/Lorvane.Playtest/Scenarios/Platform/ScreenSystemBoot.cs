using Lorvane.Game.MessageLabels;
using Lorvane.Game.Framework;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The game's managers, master data, every text book and the downloaded pictures, set up from the built content without the title's
/// road, for scenarios that show templates and icons outside their screens. The title runs on behind them.
/// </summary>
internal static class ScreenSystemBoot
{
    public static IIconCreater Start(PlaytestGame game, PlaytestContent content)
    {
        var app = content.Load<SceneObject>(game, "Prefabs/Pf_AppManager").Clone();
        app.Name = "Pf_AppManager";
        FwAppManager.onRuntimeInitializeAfterSceneLoad();
        game.WaitUntil(() => FwUISSManager.findHub()?.isScriptReady() == true && FwAppManager.Instance?.isScriptReady() == true, "the screen system");
        FwAppManager.Instance!.loadDataTable();
        game.WaitUntil(() => FwAppManager.Instance.isDataTableLoadFinish(), "the master data");
        NetCacheCommonDataInfo.Instance.reset();
        NetCacheCommonDataInfo.Instance.setupCache();
        foreach (var (book, info) in Book.BookList)
        {
            if (content.Has(MessageManager.getBookAddress(info.m_bookName)))
                FwUISSManager.MessageManager!.requestLoadBook(book, isResident: true);
        }

        FwUISSManager.findHub()!.loadDownloadData();
        game.WaitUntil(() => FwUISSManager.findHub()!.isLoadDownloadDataFinish() && !FwUISSManager.MessageManager!.isLoading(), "the icon factory and the books");
        return FwUISSManager.IconCreater ?? game.Fail<IIconCreater>("The set-up of the downloaded data made no icon factory.");
    }
}
