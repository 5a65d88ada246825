using BenchmarkDotNet.Running;
using Lorvane.Serializer.Benchmarks;

// "--sizes" prints only the bytes on the wire; anything else goes to the benchmark runner.
if (args is ["--sizes"])
{
    foreach (var (name, bytes) in WireSizes.Measure())
        Console.WriteLine($"{name}: {bytes} bytes");
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(ShipBenchmarks).Assembly).Run(args);
