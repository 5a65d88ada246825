using System.Globalization;
using System.Text;

namespace Lorvane.Game.Battle;

/// <summary>
/// Compares the stage layout a member loaded with the host's, line by line, so that a member whose placements or drops differ
/// shows at once. An empty report means the two agree.
/// </summary>
public static class StageIntegrityReport
{
    /// <summary>Entries after which the report only says there are more; the line-count entry is one of them.</summary>
    public const int MaxEntries = 11;

    public static string compare(string self, string host)
    {
        try
        {
            var selfLines = self.Split('\n');
            var hostLines = host.Split('\n');
            var report = new StringBuilder();
            var entries = 0;
            if (selfLines.Length != hostLines.Length)
            {
                report.AppendFormat(CultureInfo.InvariantCulture, "\n行数が違います Self={0} Host={1}", selfLines.Length, hostLines.Length);
                entries++;
            }

            for (var line = 0; line < Math.Min(selfLines.Length, hostLines.Length); line++)
            {
                var (mine, theirs) = (selfLines[line].Trim(), hostLines[line].Trim());
                if (mine == theirs)
                    continue;
                if (entries >= MaxEntries)
                {
                    report.Append("\nMore...");
                    break;
                }

                report.AppendFormat(CultureInfo.InvariantCulture, "\nLine:{0} Self='{1}' Host='{2}'", line + 1, mine, theirs);
                entries++;
            }

            return report.ToString();
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }
}
