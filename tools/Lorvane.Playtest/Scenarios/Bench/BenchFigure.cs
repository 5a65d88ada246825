using System.Globalization;

namespace Lorvane.Playtest;

/// <summary>One line of the speed table: what was measured, what it should be, what it came to, and whether that holds.</summary>
internal sealed record BenchFigure(string What, string Aim, string Measured, bool Holds)
{
    public static string Ms(double value) => value.ToString("0.00", CultureInfo.InvariantCulture) + " ms";

    public static string Number(double value, string format = "0.0") => value.ToString(format, CultureInfo.InvariantCulture);
}

/// <summary>
/// The figures of a run, printed as a table once they are all in, and each as it comes, with how busy the machine was when
/// each came in.
/// </summary>
internal sealed class BenchTable
{
    private readonly List<(BenchFigure Figure, string Load)> _figures = [];

    public IEnumerable<BenchFigure> Figures => _figures.Select(entry => entry.Figure);

    public void Add(BenchFigure figure)
    {
        var load = BenchLoad.Now();
        _figures.Add((figure, load));
        Console.WriteLine($"bench: {figure.What}: {figure.Measured} (aim {figure.Aim}) {(figure.Holds ? "holds" : "DOES NOT HOLD")}, {load}");
    }

    /// <summary>Something measured beside the figures that helps to read them, such as where a frame's time goes.</summary>
    public static void Note(string line) => Console.WriteLine($"bench:   {line}");

    /// <summary>Fails the run, once the table is printed, if any figure falls short of its aim.</summary>
    public void PrintAndHold()
    {
        Print();
        var fallShort = _figures.Where(entry => !entry.Figure.Holds).Select(entry => entry.Figure.What).ToList();
        if (fallShort.Count > 0)
            throw new PlaytestFailure($"{fallShort.Count} of {_figures.Count} figures do not hold: {string.Join("; ", fallShort)}.");
    }

    public void Print()
    {
        var what = Math.Max(4, _figures.Max(entry => entry.Figure.What.Length));
        var aim = Math.Max(3, _figures.Max(entry => entry.Figure.Aim.Length));
        var measured = Math.Max(8, _figures.Max(entry => entry.Figure.Measured.Length));
        Console.WriteLine();
        Console.WriteLine($"{"What".PadRight(what)} | {"Aim".PadRight(aim)} | {"Measured".PadRight(measured)} | Holds | Load");
        Console.WriteLine($"{new string('-', what)}-+-{new string('-', aim)}-+-{new string('-', measured)}-+-------+------");
        foreach (var (figure, load) in _figures)
            Console.WriteLine($"{figure.What.PadRight(what)} | {figure.Aim.PadRight(aim)} | {figure.Measured.PadRight(measured)} | {(figure.Holds ? "yes" : "NO "),-5} | {load}");
    }
}
