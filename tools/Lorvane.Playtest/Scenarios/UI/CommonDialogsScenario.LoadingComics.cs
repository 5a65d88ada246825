/*
 * Opens the loading cover again and again until it shows a page of the master data, then checks
 * that page's title and picture. LoadingComics reads the kind of page from the type of the last
 * loading screen on the HUD stack, and clears each built-in page before the next try.
 * ExpectMasterPage ends the search, and hides the cover itself.
 */
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

// The loading cover over all the data: of the ten pages that ship with the game and the three of the master data, each is as
// likely as the next, so the cover is opened until it picks one of the master data's.
internal static partial class CommonDialogsScenario
{
    /// <summary>
    /// With ten built-in pages among thirteen, 60 misses in a row have a chance of (10/13)^60,
    /// about one in seven million, so reaching the bound points to a fault rather than bad luck.
    /// </summary>
    private const int MostCovers = 60;
    private static readonly string[] MasterComicTitles = ["The fuel run", "A crate from home", "Rings of the far planet"];

    private static void LoadingComics(PlaytestGame game)
    {
        var hub = FwUISSManager.findHub() ?? game.Fail<FwUISSManager>("There is no screen hub.");
        int builtIn = 0;
        for (int cover = 0; cover < MostCovers; cover++)
        {
            hub.showLoadingComicRequest(isProcFade: false);
            game.WaitUntil(hub.isShowLoadingComic, "the loading cover");
            var page = FwUISSManager.ScreenManager!.hudScreenStack.OfType<BaseLoadingHudScreen>().LastOrDefault();
            if (page is LoadingHudAllDataScreen master)
            {
                ExpectMasterPage(game, master, builtIn);
                return;
            }

            builtIn++;
            hub.hideLoadingComicImmediate();
            // The old cover must have left the stack, or the next round could read its page again.
            game.WaitUntil(() => !FwUISSManager.ScreenManager.hudScreenStack.OfType<BaseLoadingHudScreen>().Any(), "the cover to go");
        }

        game.Fail($"{MostCovers} loading covers in a row showed a built-in page.");
    }

    private static void ExpectMasterPage(PlaytestGame game, LoadingHudAllDataScreen master, int builtInBefore)
    {
        var board = Scenes.FindAll<LoadingComicBoardUISet>().FirstOrDefault(set => set.IsRunning) ?? game.Fail<LoadingComicBoardUISet>("The cover has no comic board.");
        // The picture may arrive after the board, so its texture name is read only once a sprite
        // is set.
        game.WaitUntil(() => board.comicImage?.Sprite != null, "the master page's picture");
        game.RunSeconds(0.3f);
        game.Shot("loading-comic-master");
        string title = board._titleText?.text ?? "";
        var record = master.selectRecord ?? game.Fail<Lorvane.Data.DataRecordLoadComic>("The cover picked no page of the master data.");
        if (!MasterComicTitles.Contains(title))
            game.Fail($"The master page {record.id} is titled \"{title}\".");
        // The id is padded to four digits: image_id 7 expects Tex_LoadComic_0007.
        if (board.comicImage!.Sprite!.Texture.Name != $"Tex_LoadComic_{record.image_id:0000}")
            game.Fail($"Page {record.id} shows {board.comicImage.Sprite.Texture.Name}.");
        Console.WriteLine($"loading cover: a master page after {builtInBefore} built-in ones.");
        FwUISSManager.findHub()!.hideLoadingComicImmediate();
        game.RunSeconds(0.5f);
    }
}
