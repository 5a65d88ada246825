using System.Diagnostics;
using System.Text.Json;
using Lorvane.Serializer.Benchmarks;
using static Lorvane.Playtest.BenchFigure;

namespace Lorvane.Playtest;

/// <summary>
/// The sync serializer's delta of an enemy in which one member moved, against MessagePack's whole enemy, from the serializer's
/// own benchmark run in a process of its own: there neither meets the game's threads or its registered types, and both are
/// timed in turns under the same load.
/// </summary>
internal static class SerializerBench
{
    private const string What = "sync serializer, one-member delta of a real enemy";
    private const string Aim = "under 2x MessagePack's time for the whole enemy, 0 B a call, wire unchanged";
    private const double RatioAim = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public static BenchFigure Measure()
    {
        if (Run() is not { } result)
            return new(What, Aim, "failed: the side-by-side run gave no figures", false);
        return new(What, Aim,
            $"{Number(result.Ratio, "0.00")} times ({Number(result.DeltaNs, "0")} ns against {Number(result.WholeNs, "0")} ns; "
            + $"rounds from {Number(result.FewestRatio, "0.00")} to {Number(result.MostRatio, "0.00")}); "
            + $"{Number(result.DeltaAllocatedBytes, "0.0")} B a call; {result.DeltaBytes} bytes against {result.WholeBytes}, "
            + (result.WireAsPinned ? "wire as pinned" : "WIRE CHANGED"),
            result.Ratio < RatioAim && result.DeltaAllocatedBytes == 0 && result.WireAsPinned);
    }

    private static SideBySideResult? Run()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", typeof(SideBySide).Assembly.Location, "--side-by-side", "--json" })
            start.ArgumentList.Add(argument);

        // This build compiles the serializer ahead of time and MessagePack's package is as it came: both ways are compiled
        // as the run goes, as in the benchmark's own build, so that neither starts from code of another quality.
        start.Environment["DOTNET_ReadyToRun"] = "0";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The serializer's benchmark did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            BenchTable.Note($"the serializer's benchmark did not end within {Patience.TotalMinutes} minutes");
            return null;
        }

        if (process.ExitCode != 0)
        {
            BenchTable.Note($"the serializer's benchmark ended with {process.ExitCode}: {errors.Result.Split('\n')[0]}");
            return null;
        }

        return JsonSerializer.Deserialize<SideBySideResult>(output.Result.Trim());
    }
}
