using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

/// <summary>The hub opens the loading comic on the system layer in the mode its caller asks for, and forgets it on close.</summary>
public sealed class LoadingComicTests : ScreenTestBed
{
    [Theory]
    [InlineData(true, LoadingComicScreenOpenData.eMode.BuiltInDataOnly)]
    [InlineData(false, LoadingComicScreenOpenData.eMode.AllData)]
    public void The_comic_opens_in_the_asked_mode_and_is_forgotten_when_closed(bool isBuiltInOnly, LoadingComicScreenOpenData.eMode mode)
    {
        if (isBuiltInOnly)
            Hub.showLoadingComicRequest_BuiltInDataOnly(isProcFade: false);
        else
            Hub.showLoadingComicRequest(isProcFade: true);

        var comic = Assert.IsType<LoadingComicScreen>(Screens.getForwardScreen(LayerManager.eLayerType.System));
        Assert.Equal((mode, !isBuiltInOnly), (comic.getScreenOpenData().mode, comic.getScreenOpenData().isProcFade));
        Assert.Equal(comic.screenUniqueId, Hub.getLodingComicScreenUID());

        Hub.hideLoadingComicImmediate();
        Assert.Equal(-1, Hub.getLodingComicScreenUID());
    }
}
