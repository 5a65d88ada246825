namespace Lorvane.Game.Multiplay;

/// <summary>
/// How long a screen may wait for the relay to answer a room request before it stops waiting on its own. A relay that cannot check
/// the login just now is knocked at again for a while, and its real answer (let in, refused, or still unable to check) comes only
/// after that: a screen's own wait starts past the knocking, so the player hears the relay's answer and not the screen's guess.
/// </summary>
public static class RelayAnswerWait
{
    public static float seconds(float beyondKnocking)
    {
        var knocking = FwMultiplayManager.CurrentNetworkClient?.AppSettings?.KnockingFor ?? new FwMultiplayAppSetting().KnockingFor;
        return (float)knocking.TotalSeconds + beyondKnocking;
    }
}
