using System.Globalization;

namespace Lorvane.Playtest;

/// <summary>
/// The relay traffic of the members of a four-player battle against a crowd, from each member's own count over the fight once the
/// crowd stood. The figure is the busiest member's, both ways together, with every member's shown beside it.
/// </summary>
internal static class TrafficBench
{
    /// <summary>The enemies that stand in the fight while it is counted.</summary>
    public const int Enemies = 60;

    private const double AimKilobytes = 20;

    /// <param name="reports">
    /// Each member's name and its traffic report: bytes a second sent, received, and the seconds counted, then each way's frame
    /// bytes, frames and packets a second.
    /// </param>
    public static BenchFigure Figure(IEnumerable<(string Name, string Report)> reports)
    {
        var members = reports.Select(member => (member.Name, Rates: parse(member.Report), Carried: carried(member.Report))).ToList();
        foreach (var member in members.Where(member => member.Carried.Length > 0))
            BenchTable.Note($"{member.Name}: {member.Carried}");
        var busiest = members.Max(member => member.Rates.Sent + member.Rates.Received) / 1024;
        var each = string.Join("; ", members.Select(member => string.Create(CultureInfo.InvariantCulture,
            $"{member.Name} sent {member.Rates.Sent / 1024:0.0} received {member.Rates.Received / 1024:0.0} over {member.Rates.Seconds:0} s")));
        return new($"traffic of one member in a four-player battle against {Enemies} enemies", $"{AimKilobytes:0} KB/s",
            $"{BenchFigure.Number(busiest)} KB/s at most ({each})", busiest <= AimKilobytes);
    }

    private static string carried(string report)
    {
        var parts = report.Split(' ');
        return parts.Length < 9 ? ""
            : $"sent {parts[3]} B of frames a second in {parts[4]} frames and {parts[5]} packets; received {parts[6]} B in {parts[7]} frames and {parts[8]} packets";
    }

    private static (double Sent, double Received, double Seconds) parse(string report)
    {
        var parts = report.Split(' ').Select(part => double.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        return (parts[0], parts[1], parts[2]);
    }
}
