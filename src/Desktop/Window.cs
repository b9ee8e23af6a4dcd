using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Game.Desktop;

/// <summary>The native window, with the phone's panel letterboxed in it.</summary>
public sealed unsafe class Window : IDisposable
{
    private const float _shareOfMonitor = 0.9f;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly WindowInput _input = new();

    /// <param name="awaitContent">Called once the window is open, so that the content can be loading meanwhile.</param>
    /// <param name="height">Of the window; by default, what fits the monitor.</param>
    /// <param name="multisample">By default, as suits the driver.</param>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public Window(Func<ContentLibrary> awaitContent, int? height = null, bool? multisample = null)
    {
        NativeHeap.Tune();
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("Deadlatch needs a display, and none was found.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var tall = height ?? HeightThatFits();
        _window = SDL_CreateWindow("Deadlatch", tall * Screen.nativeSize.x / Screen.nativeSize.y, tall, flags);
        _context = _window == null ? null : SDL_GL_CreateContext(_window);
        if (_context == null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new StartupException($"Deadlatch needs OpenGL 3.3, which this display does not offer ({reason}).");
        }

        // A window left standing would sit, black and dead, behind the box that says why the game has stopped.
        try
        {
            SDL_SetWindowMinimumSize(_window, 180, 320);
            SDL_GL_SetSwapInterval(1);
            var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
            var content = awaitContent();
            var icon = SDL_LoadPNG(content.PathOf("sprites/icon_zombie.png"));
            SDL_SetWindowIcon(_window, icon);
            SDL_DestroySurface(icon);
            graphics = new(gl, content, multisample);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GraphicsDevice graphics { get; }

    /// <summary>The window was uncovered or resized since a frame was last shown.</summary>
    public bool needsRepaint { get; private set; }

    /// <summary>Of the monitor that the window is on, in frames a second; 0 when that is not known.</summary>
    public float refreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window)) is var mode && mode != null ? mode->refresh_rate : 0;

    /// <summary>The largest rectangle of the panel's shape that fits in the middle of an area, in whole units.</summary>
    public static Rect Letterbox(Int2 area)
    {
        var scale = Math.Min((float)area.x / Screen.nativeSize.x, (float)area.y / Screen.nativeSize.y);
        var size = Int2.Round(Vector2.Max(Vector2.One, (Vector2)Screen.nativeSize * scale));
        return new((area.x - size.x) / 2, (area.y - size.y) / 2, size.x, size.y);
    }

    /// <summary>Passes on to the game what has happened to the window.</summary>
    public void PumpEvents(Host host)
    {
        // Only while text is wanted, or holding a key to steer would bring up the system's accent picker.
        if (host.input.isTyping != SDL_TextInputActive(_window))
            _ = host.input.isTyping ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);

        int width, height;
        SDL_GetWindowSize(_window, &width, &height);
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
        {
            needsRepaint |= happening.Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED;
            _input.Handle(happening, host, new(width, height));

            // A frame takes its text before its keys, so whatever is typed after an editing key has to wait for the next.
            if (host.input.isTyping && happening is { Type: SDL_EventType.SDL_EVENT_KEY_DOWN, key.key: < SDL_Keycode.SDLK_SPACE })
                break;
        }
    }

    /// <summary>Sleeps until there is an event to pump, or for at most that long.</summary>
    public static void WaitForEvent(TimeSpan limit) => SDL_WaitEventTimeout(null, (int)limit.TotalMilliseconds);

    /// <summary>Draws a frame and puts it on the screen.</summary>
    /// <param name="supersampling">Rendered pixels for each of the window's, along each side. At 1, it anti-aliases.</param>
    public void Show(DrawList drawList, int supersampling = 1)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        var panel = Letterbox(new(width, height));
        graphics.Draw(drawList, Int2.Round(panel.size * supersampling), antiAlias: supersampling == 1);
        graphics.Present(panel);
        SDL_GL_SwapWindow(_window);
        needsRepaint = false;
    }

    public void Dispose()
    {
        if (_context != null)
            SDL_GL_DestroyContext(_context);
        if (_window != null)
            SDL_DestroyWindow(_window);
    }

    private static int HeightThatFits()
    {
        SDL_Rect usable;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? usable.h * _shareOfMonitor
            : Screen.nativeSize.y / 2;
        // A multiple of 32 makes the width whole and even.
        return Math.Min((int)room / 32 * 32, Screen.nativeSize.y);
    }
}
