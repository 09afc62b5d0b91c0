using BenchmarkDotNet.Attributes;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Benchmarks.Engine;

/// <summary>
/// CPU cost and allocation of one frame of a screen of 50 labels, 20 images, 10 buttons and 200 world-space bars
/// (aims: under 1 ms, 0 B): the whole headless frame with the screen changing as a run's would, and the interface's
/// own layout pass (measuring, placing, projecting the bars, building the draw list and the pointer targets).
/// </summary>
[MemoryDiagnoser]
public class InterfaceScreenBenchmark
{
    private HeadlessHost _host = null!;
    private InterfaceBenchScene _scene = null!;
    private InterfaceRuntime _interface = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        _scene = new InterfaceBenchScene(labels: 50, images: 20, buttons: 10, bars: 200);
        _interface = InterfaceRuntime.Current;
        for (int i = 0; i < 120; i++)
        {
            _scene.Animate();
            _host.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Screen.Reset();
    }

    [Benchmark]
    public void Frame()
    {
        _scene.Animate();
        _host.Step();
    }

    [Benchmark]
    public void LayoutPass()
    {
        _scene.Animate();
        _interface.RunLayout();
    }
}
