using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// The game's one SDL window with its OpenGL 3.3 core context: resizable, sharp on high-density
/// screens, multisampled where the driver offers it, without vertical sync, and keeping the screen awake.
/// </summary>
sealed unsafe class GameWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    readonly WindowVisibility visibility = new();

    /// <summary>Whether a frame drawn now would be seen: not while minimised or hidden.</summary>
    public bool Shown => visibility.Shown;

    GameWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
    }

    /// <summary>Opens the window, or returns null with one sentence saying why it cannot.</summary>
    public static GameWindow? Open(string title, int width, int height, int samples, out string failure)
    {
        failure = "";
        SdlInput.ApplyHints();
        // Without a Wayland display, asking for one only prints the client library's complaints.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            failure = $"Runeline needs a display to open its window, and none could be opened ({SDL_GetError()}).";
            return null;
        }
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_Window* w = null;
        SDL_GLContextState* c = null;
        // Some drivers refuse multisampled windows, so retry plainly.
        foreach (var tried in new[] { samples, 0 })
        {
            SetAttributes(tried);
            w = SDL_CreateWindow(title, width, height, flags);
            if (w == null)
                continue;
            c = SDL_GL_CreateContext(w);
            if (c != null)
                break;
            SDL_DestroyWindow(w);
            w = null;
        }
        if (w == null || c == null)
        {
            failure = $"Runeline needs OpenGL 3.3, which this system's graphics driver does not offer ({SDL_GetError()}).";
            SDL_Quit();
            return null;
        }
        SDL_GL_MakeCurrent(w, c);
        SDL_GL_SetSwapInterval(0);
        SDL_DisableScreenSaver();
        return new GameWindow(w, c);
    }

    static void SetAttributes(int samples)
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        // Nothing is drawn with a depth or stencil test, so the window has neither buffer: a software
        // renderer clears and resolves every buffer it has, every frame.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, samples > 0 ? 1 : 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, samples);
    }

    public nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>The drawable size in pixels, which is larger than the window's points on high-density screens.</summary>
    public (int width, int height) PixelSize
    {
        get
        {
            int w,
                h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Drawable pixels per window point.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    /// <summary>The display's scale over the usual 96 dots per inch.</summary>
    public float DisplayScale => SDL_GetWindowDisplayScale(window);

    /// <summary>Keeps track of minimising and hiding; true when the event asks the program to close.</summary>
    public bool Observe(in SDL_Event e)
    {
        visibility.Observe(e);
        return e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;
    }

    /// <summary>Goes full screen, or back to a window of the size in points, shrunk to fit the display's usable area.</summary>
    public void ApplyMode(int width, int height, bool fullscreen)
    {
        if (fullscreen)
        {
            SDL_SetWindowFullscreen(window, true);
            return;
        }
        SDL_SetWindowFullscreen(window, false);
        if (width <= 0 || height <= 0)
            return;
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &usable) && usable.w > 0 && usable.h > 0)
        {
            // Keep the shape: shrink both sides by the same factor until the window fits.
            var fit = MathF.Min(1f, MathF.Min((float)usable.w / width, (float)usable.h / height));
            width = Math.Max(1, (int)(width * fit));
            height = Math.Max(1, (int)(height * fit));
        }
        SDL_SetWindowSize(window, width, height);
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED_MASK, (int)SDL_WINDOWPOS_CENTERED_MASK);
    }

    public void Swap() => SDL_GL_SwapWindow(window);

    /// <summary>Makes the window's GL context current on the calling thread, taking it from none; false when the driver refuses.</summary>
    public bool TakeContext() => SDL_GL_MakeCurrent(window, context);

    /// <summary>Leaves the calling thread without a current GL context, so that another thread may take the window's.</summary>
    public void ReleaseContext() => SDL_GL_MakeCurrent(window, null);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
