using System.Drawing;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;

namespace Dayfarer.Bench.Scenes;

/// <summary>
/// One idle frame of the shipped game in HOME, updated and drawn to a surface that takes the draw
/// calls without a window. The target: no allocation once steady.
/// </summary>
[MemoryDiagnoser]
public class HomeFrameBenchmark
{
    private HeadlessHost _host = null!;
    private readonly CountedFrame _frame = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.AtHome();
        _host.RunFor(1f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int IdleHomeFrame() => _frame.StepAndDraw(_host);
}
