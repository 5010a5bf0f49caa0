using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;

// Every benchmark class of this assembly; pick with --filter, e.g. --filter '*Startup*'.
// The short job is the default here rather than an attribute on the classes, so a job named on the
// command line (e.g. --job Default) is the one that runs.
var config = args.Any(IsJobOption) ? DefaultConfig.Instance : DefaultConfig.Instance.AddJob(Job.ShortRun);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);

static bool IsJobOption(string arg) =>
    arg is "-j" or "--job" || arg.StartsWith("--job=", StringComparison.Ordinal) || arg.StartsWith("--job:", StringComparison.Ordinal);
