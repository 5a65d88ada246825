using Lorvane.Game.MessageLabels;

namespace Lorvane.Game.DevTools;

/// <summary>The download test: the shared test scene, revealed once the download step's text book has loaded.</summary>
public sealed class DownloadTestScene : WaitingTestSceneBase
{
    protected override string caption => "Download Test";

    protected override void requestLoad() => requestSceneBook(Book.eBookKeys.standby);

    protected override bool isLoading() => isBookLoading;
}
