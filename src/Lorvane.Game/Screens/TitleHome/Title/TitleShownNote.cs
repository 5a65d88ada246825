using System.Diagnostics;
using System.Globalization;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// One line in the log when the title first shows in a run, with how long the player waited for it since the program began and
/// the frames it took: a slow start then reads in the player's own log, and a measurement of the start watches for the line.
/// </summary>
public static class TitleShownNote
{
    /// <summary>How the line begins.</summary>
    public const string Opening = "Title shown";

    /// <summary>The page that the line names when the terms to agree to come before the title.</summary>
    public const string TermsPage = "the terms";

    /// <summary>The page that the line names when the title itself comes first.</summary>
    public const string TitlePage = "the title";

    private static bool s_isNoted;

    /// <summary>Called as the first page that a player acts on starts: the title itself, or the terms on a first start.</summary>
    public static void note(string page)
    {
        if (s_isNoted)
            return;

        s_isNoted = true;
        using var self = Process.GetCurrentProcess();
        var waited = (DateTime.Now - self.StartTime).TotalSeconds;
        FwDebugLog.Print($"{Opening} {waited.ToString("0.00", CultureInfo.InvariantCulture)} s after the start, at frame {Clock.FrameCount}, on {page}.");
    }
}
