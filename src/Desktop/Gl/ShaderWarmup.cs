using Engine;

namespace Desktop;

/// <summary>
/// Readies every shader program of the content while the game starts, so that a screen met for the first
/// time does not wait for the driver to build the programs it shows. While the main thread runs a frame's
/// update, which reads the main scene at the start and draws nothing, the window's GL context is lent to
/// a worker that prepares the programs one after another; when the update is over the context comes back
/// for drawing, or, while the worker is still in the middle of a program, that frame of the loading screen
/// goes undrawn. Lending stops when every program is ready or when the menu stands.
/// </summary>
sealed class ShaderWarmup : IDisposable
{
    readonly GameWindow window;
    readonly GlRenderer renderer;
    readonly Queue<(string address, Shader? declared)> left = new();
    readonly SemaphoreSlim lent = new(0);
    readonly SemaphoreSlim returned = new(0);
    readonly Thread worker;
    volatile bool giveBack;
    volatile bool ending;
    bool lentOut;
    string? failure;

    /// <summary>Programs prepared ahead so far, and how many the content declares.</summary>
    public int Prepared { get; private set; }

    public int Declared { get; }

    /// <summary>Time the worker spent preparing, in milliseconds.</summary>
    public double Milliseconds { get; private set; }

    public ShaderWarmup(GameWindow window, GlRenderer renderer, IReadOnlyList<string> addresses)
    {
        this.window = window;
        this.renderer = renderer;
        // The content loader belongs to the main thread: every declaration is read here, before any lending.
        foreach (var address in addresses)
        {
            var declared = renderer.Shaders.FindShader(address);
            // A shader gathers its defaults on first asking; asked here, two threads never gather them at once.
            declared?.DefaultOf(0);
            left.Enqueue((address, declared));
        }
        Declared = addresses.Count;
        worker = new Thread(Work) { IsBackground = true, Name = "shader warm-up" };
        worker.Start();
    }

    /// <summary>True while programs are left and lending has not been stopped.</summary>
    public bool Active => left.Count > 0 && !ending;

    /// <summary>Lends the context to the worker for the length of a frame's update, or lets it go on with the program in hand.</summary>
    public void Lend()
    {
        if (lentOut)
        {
            // Still out since the last frame: the worker goes on unless it has already given the context up.
            giveBack = false;
            return;
        }
        if (!Active)
            return;
        window.ReleaseContext();
        giveBack = false;
        lentOut = true;
        lent.Release();
    }

    /// <summary>
    /// Takes the context back for drawing. Without <paramref name="wait"/> a worker still busy with a program
    /// keeps it, and false says the frame cannot be drawn; a frame of the loading screen can go undrawn.
    /// </summary>
    public bool Reclaim(bool wait)
    {
        if (!lentOut)
            return true;
        giveBack = true;
        if (!returned.Wait(wait ? Timeout.Infinite : 0))
            return false;
        lentOut = false;
        window.TakeContext();
        if (failure != null)
        {
            Log.Once(failure);
            failure = null;
        }
        return true;
    }

    /// <summary>Lends no more: the programs not yet ready are built when first drawn, as without the warm-up.</summary>
    public void Stop()
    {
        Reclaim(wait: true);
        ending = true;
    }

    void Work()
    {
        while (true)
        {
            lent.Wait();
            if (ending)
                return;
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            if (window.TakeContext())
            {
                // The queue is only touched here while the context is lent, and by the main thread only while it is not.
                while (!giveBack && left.TryDequeue(out var next))
                {
                    var (address, declared) = next;
                    try
                    {
                        if (renderer.Prepare(address, declared))
                            Prepared++;
                    }
                    catch (Exception e)
                    {
                        // The rest is built when first drawn, as without the warm-up; the main thread says why.
                        failure = $"{address}: not prepared ahead ({e.Message})";
                        left.Clear();
                    }
                }
                window.ReleaseContext();
            }
            else
                left.Clear();
            Milliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            returned.Release();
        }
    }

    public void Dispose()
    {
        Stop();
        lent.Release();
        worker.Join();
        lent.Dispose();
        returned.Dispose();
    }
}
