using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.App;

/// <summary>Screen orientation the game asks for.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

/// <summary>
/// The running application: product name, quit, pause and focus, and the window and monitor sizes the back end reports.
/// Pause and focus changes reach every active component (<c>OnApplicationPause</c>, <c>OnApplicationFocus</c>).
/// </summary>
public sealed class Application
{
    private readonly Engine engine;
    private readonly List<Func<bool>> quitRequestHandlers = new();

    internal Application(Engine engine, int width, int height)
    {
        this.engine = engine;
        ScreenWidth = width;
        ScreenHeight = height;
        MonitorWidth = width;
        MonitorHeight = height;
    }

    public string ProductName { get; set; } = "PoseClash";

    public string Version { get; set; } = "1.0.0";

    /// <summary>The application identifier (store package name).</summary>
    public string Identifier { get; set; } = "com.poseclash.game";

    public bool RunInBackground { get; set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    /// <summary>True once <see cref="Quit"/> went through; the back end ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Window size in pixels.</summary>
    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public int MonitorWidth { get; private set; }

    public int MonitorHeight { get; private set; }

    /// <summary>Pixels per inch of the screen (a setting of the back end; 160 by default).</summary>
    public float Dpi { get; set; } = 160f;

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    /// <summary>Keeps the display awake while the game runs (recorded; the desktop has no screen saver control).</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>Raised when the application is about to quit.</summary>
    public event Action? Quitting;

    /// <summary>Adds a handler that may refuse a quit by returning false.</summary>
    public void AddQuitRequestHandler(Func<bool> handler) => quitRequestHandlers.Add(handler);

    public void Quit()
    {
        if (QuitRequested) return;
        foreach (var handler in quitRequestHandlers)
        {
            if (!handler())
            {
                Log.Info("Quit refused by a handler.");
                return;
            }
        }
        QuitRequested = true;
        Quitting?.Invoke();
        engine.Settings.Save();
    }

    /// <summary>The back end reports the application going to or coming back from the background.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        if (paused) engine.Settings.Save();
        engine.Scene.Lifecycle.DispatchPause(paused);
    }

    /// <summary>The back end reports a focus change.</summary>
    public void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        if (!focused) engine.Settings.Save();
        engine.Scene.Lifecycle.DispatchFocus(focused);
    }

    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void SetMonitorSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        MonitorWidth = width;
        MonitorHeight = height;
    }
}
