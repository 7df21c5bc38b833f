using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Dodirov.Benchmarks;

// The long play measures what the game holds, not time, so it runs on its own after the benchmarks.
const string LongPlayOption = "--long-play";
var benchmarkArgs = args.Where(arg => arg != LongPlayOption).ToArray();

if (benchmarkArgs.Length > 0 || args.Length == 0)
{
    // In this process, so that a run does not build the whole game a second time.
    var config = DefaultConfig
        .Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).AsDefault())
        .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "reports"));
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(benchmarkArgs, config);
}

return args.Contains(LongPlayOption) ? LongPlay.Run() : 0;
