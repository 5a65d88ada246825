using System.Text.Json;
using BenchmarkDotNet.Running;
using Lorvane.Serializer.Benchmarks;

// "--sizes" prints only the bytes on the wire, "--side-by-side" the enemy's ratio taken in turns; anything else goes to the
// benchmark runner.
if (args is ["--sizes"])
{
    foreach (var (name, bytes) in WireSizes.Measure())
        Console.WriteLine($"{name}: {bytes} bytes");
    return;
}

// "--side-by-side --json" gives the bench the same run as one line that it reads back.
if (args is ["--side-by-side", "--json"])
{
    Console.WriteLine(JsonSerializer.Serialize(SideBySide.Measure()));
    return;
}

// The machine is shared, so the load stands beside the ratios: before the run and after it.
Console.WriteLine($"load before: {MachineLoad()}");
if (args is ["--side-by-side"])
{
    foreach (var line in SideBySide.Measure().Lines())
        Console.WriteLine(line);
    Console.WriteLine($"load after: {MachineLoad()}");
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(ShipBenchmarks).Assembly).Run(args);
Console.WriteLine($"load after: {MachineLoad()}");

static string MachineLoad() => File.Exists("/proc/loadavg")
    ? $"{File.ReadAllText("/proc/loadavg").Split(' ')[0]} of {Environment.ProcessorCount} cores"
    : $"unknown, {Environment.ProcessorCount} cores";
