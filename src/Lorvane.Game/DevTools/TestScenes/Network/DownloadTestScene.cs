using Lorvane.Game.MessageLabels;

namespace Lorvane.Game.DevTools;

/// <summary>The download test: the shared test scene, revealed once the download step's text book has loaded.</summary>
public sealed class DownloadTestScene : WaitingTestSceneBase
{
    private bool _isBookRequested;

    protected override string caption => "Download Test";

    public override void terminate()
    {
        if (_isBookRequested)
            messages?.releaseBook(Book.eBookKeys.standby, isForce: false);
        base.terminate();
    }

    protected override void requestLoad()
    {
        if (messages is not { } books)
            return;
        books.requestLoadBook(Book.eBookKeys.standby, isResident: false);
        _isBookRequested = true;
    }

    protected override bool isLoading() => messages?.isLoading() == true;
}
