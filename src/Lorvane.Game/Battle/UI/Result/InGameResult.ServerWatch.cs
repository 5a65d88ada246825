using Lorvane.Game.Screens;

namespace Lorvane.Game.Battle;

// A guest's server can go while the result shows: the host's game, which ran the server and its relay, has closed. The guest's
// own link drops with it, and the guest is told at once, in the battle's words, rather than only when a button of the result
// leads it towards a server that no longer answers.
public sealed partial class InGameResult
{
    private Task<bool>? _serverStaying;
    private GeneralDialog? _exitQuestion;

    /// <summary>Once a guest's own link has gone, whether its server stays; null while the link holds, or for a host.</summary>
    private Task<bool>? lookAtServer()
    {
        if (_serverStaying == null && _isGuest && isOwnLinkLost())
            _serverStaying = tellIfServerGone();
        return _serverStaying;
    }

    private async Task<bool> tellIfServerGone()
    {
        if (await DialogUtility.isServerStaying(FwMultiplayManager.CurrentRoom is { HasGameHostClosedItsGame: true }))
            return true;

        // The question of leaving the room has no answer left: the notice alone stands, and its way on is the title.
        _exitQuestion?.closeScreen();
        DialogUtility.OpenDialogServerGone();
        return false;
    }

    /// <summary>Goes on at once, or, for a guest whose link has gone, once its server is known to stay; else the notice leads on.</summary>
    private void whenServerStays(Action goOn)
    {
        if (lookAtServer() is { } staying)
            _ = goOnIfStaying(staying, goOn);
        else
            goOn();
    }

    private static async Task goOnIfStaying(Task<bool> staying, Action goOn)
    {
        if (await staying)
            goOn();
    }
}
