using System.Collections.Concurrent;

namespace Pandrel.Desktop;

/// <summary>
/// Draws with shader programs, invisibly, on a context of its own on a worker thread, so that the driver has generated
/// their code before the window's context first draws with them. A software rasteriser generates a program's code at
/// its first draw, a tenth of a second on one core, and keeps it in its cache on disk, where the window's context then
/// finds it. The worker draws as the camera's picture is drawn: into a target of its kind, with the same tests.
/// </summary>
internal sealed class BackgroundCompiler : IDisposable
{
    private const int TargetSize = 8;

    /// <summary>How long the worker's context waits for another program before it is closed.</summary>
    private const int IdleMilliseconds = 1000;

    private readonly Func<IDisposable?> _openContext = WindowSystem.Current.SideContexts();
    private readonly BlockingCollection<Job> _jobs = [];
    private readonly ConcurrentDictionary<object, bool> _ready = [];
    private readonly int _samples;
    private readonly int _depthFunction;
    private readonly Thread _worker;
    private volatile bool _isWorking = true;

    /// <param name="samples">As the camera's picture has.</param>
    public BackgroundCompiler(int samples)
    {
        _samples = samples;
        Gl.GetIntegerv(Gl.DepthFunction, out _depthFunction);
        _worker = new Thread(Work)
        {
            IsBackground = true,
            Name = "Shader compiler",
            Priority = ThreadPriority.BelowNormal,
        };
        _worker.Start();
    }

    /// <summary>A program to draw with, and the shading that it draws in.</summary>
    /// <param name="Key">Tells the program apart from every other.</param>
    public sealed record Job(object Key, string Name, string Source, string[] Defines, Shading Shading);

    /// <summary>
    /// Whether a program's code may be ready, asking the worker for it the first time: true once the worker has drawn
    /// with it, and always where the system gives it no context.
    /// </summary>
    public bool IsReady(object key, Func<Job> job)
    {
        if (!_isWorking || _ready.TryGetValue(key, out var ready) && ready) return true;
        if (_ready.TryAdd(key, false)) _jobs.Add(job());
        return false;
    }

    /// <summary>Waits for the worker to close its context on the window's display, before the display closes.</summary>
    public void Dispose()
    {
        _jobs.CompleteAdding();
        _worker.Join();
    }

    private void Work()
    {
        try
        {
            while (_jobs.TryTake(out var first, Timeout.Infinite) && CompileRun(first)) DriverHeap.ReturnUnused();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // The window makes every program itself, as it would without a worker.
        }
        _isWorking = false;
    }

    /// <summary>
    /// Draws with the programs of one job after another, on a context opened for them and closed once no more come
    /// for a while. What the driver freed is given back to the system after each program and once the context is
    /// closed: a thread's heap of its own would otherwise keep it, where nothing else could use it.
    /// </summary>
    /// <returns>False where the system gives the worker no context.</returns>
    private bool CompileRun(Job first)
    {
        using var context = _openContext();
        if (context is null) return false;

        using var target = new RenderTarget(hasDepth: true, _samples);
        using var square = new GpuMesh(Mesh.Trapezoid(bottomWidth: 1));
        var nowhere = new MeshInstance(Matrix4x4.CreateScale(0), Colour.Clear, default);
        for (var job = first; job is not null; job = _jobs.TryTake(out var next, IdleMilliseconds) ? next : null)
        {
            try
            {
                target.Resize(TargetSize, TargetSize).Clear(Colour.Clear);
                Gl.DepthFunc(_depthFunction);
                Gl.FrontFace(Gl.Clockwise);
                MeshPainter.SetBlending(job.Shading, amongWidgets: false);
                using var program = new ShaderProgram(job.Name, job.Source, job.Defines);
                program.Use();
                square.Draw([nowhere]);
                Gl.Finish();
            }
            catch (BuiltInFileException)
            {
                // The window's context compiles it too, and tells what is wrong.
            }
            DriverHeap.ReturnUnused();
            _ready[job.Key] = true;
        }
        return true;
    }
}
