using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Qarn.Bench;

/// <summary>Times calls that can be repeated on unchanged state, with warm-up and overhead taken care of.</summary>
static class Micro
{
    /// <summary>The mean milliseconds of each [Benchmark] method of a public class, by the method's name.</summary>
    public static Dictionary<string, double> Means<TCalls>()
    {
        IConfig config = ManualConfig
            .CreateEmpty()
            .AddLogger(NullLogger.Instance)
            .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
            .WithOptions(ConfigOptions.DisableLogFile | ConfigOptions.DisableOptimizationsValidator);
        return BenchmarkRunner
            .Run<TCalls>(config)
            .Reports.ToDictionary(
                report => report.BenchmarkCase.Descriptor.WorkloadMethod.Name,
                report => report.ResultStatistics!.Mean / 1e6
            );
    }
}
