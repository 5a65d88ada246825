using System.Globalization;
using Lorvane.Game.Network.RequestAPI;

namespace Lorvane.Game.Screens.TitleHome;

// The title with a server that does not answer, as a guest's is once the game that hosted it has closed. The title is where every
// error's way home leads, so it tells this itself, in the prompt's place, rather than in a dialog that would lead back to it: the
// pilot can try again, which starts the title afresh once the server answers, or quit.
public sealed partial class TitleTopScreen
{
    /// <summary>How long Retry waits for the server to answer at all.</summary>
    private const int ServerAnswerSeconds = 3;

    private bool _isServerSilent;
    private bool _isAskingServer;

    /// <summary>In the prompt's place, the words of the server that does not answer, with Retry and Quit lit.</summary>
    private void showServerSilent(ulong words)
    {
        _uiController?.setVisibleTapToStart(false);
        _uiController?.setVisibleTransferAndMenu(false);
        _uiController?.showServerSilent(serverWords(words), canAct: true);
    }

    private static string serverWords(ulong words) =>
        FwUISSManager.MessageManager?.getFormatMessage(words, NetworkClient.ApiEndPointOrDefault)
        ?? string.Format(CultureInfo.InvariantCulture, "{0}", NetworkClient.ApiEndPointOrDefault);

    /// <summary>Asks whether the server answers at all: if it does, the title starts again and logs in; if not, it says so again.</summary>
    private async void retryServer()
    {
        if (!_isServerSilent || _isAskingServer || !_stateCtrl.checkCurrentState(eState.ServerSilent))
            return;

        playSE_Decie();
        _isAskingServer = true;
        _uiController?.showServerSilent(serverWords(ML.title.top.SERVER_ASKING), canAct: false);
        var isAnswering = await HttpTransport.isServerAnswering(ServerAnswerSeconds);
        _isAskingServer = false;
        if (isAnswering)
        {
            FwAppManager.Instance?.requestRebootApp(isCacheClear: false);
            return;
        }

        _uiController?.showServerSilent(serverWords(ML.title.top.SERVER_STILL_SILENT), canAct: true);
    }
}
