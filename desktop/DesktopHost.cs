/*
 * Owns everything that lives as long as the program: the log file, the engine, the window, the
 * renderer and the audio output. The constructor sets up logging and the engine without a window;
 * Run then opens the window, builds the chosen scene and steps the engine until it ends. Drawing
 * comes back in through IFrameSystem.Run, which the engine calls during Step because the host
 * registers itself for the render stage. The frame counter links the two sides: the loop raises it
 * and the render stage reads it to know the last frame.
 */
using System.Globalization;
using PoseClash.Desktop.Rendering;
using PoseClash.Platform;
using PoseClash.Platform.App;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Services;
using PoseClash.Platform.Settings;
using PoseClash.Platform.Startup;
using Raylib_cs;

namespace PoseClash.Desktop;

/// <summary>The desktop program: the window, the frame loop at 60 fps, input, drawing and the screenshot option.</summary>
internal sealed class DesktopHost : IDisposable, IFrameSystem
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;

    private readonly DesktopOptions options;
    private readonly Engine engine;
    private readonly string dataDir;
    private readonly StreamWriter? logFile;
    private readonly Action<LogLevel, string>? logListener;
    private readonly RaylibInput input = new();
    private FrameRenderer? renderer;
    private Audio.RaylibAudioOutput? audio;
    /// <summary>
    /// Set only once the window is ready, so that Dispose does not close a window that never
    /// opened.
    /// </summary>
    private bool windowOpen;
    /// <summary>
    /// Raised before each step, so it is 1 while the first frame is drawn.
    /// </summary>
    private int frame;
    private bool screenshotTaken;

    public DesktopHost(DesktopOptions options)
    {
        this.options = options;
        dataDir = DataPaths.Resolve(options.DataDir);
        Directory.CreateDirectory(dataDir);
        // The log file is optional: if opening it fails with an IOException, both log fields stay
        // null and the program goes on. Each run overwrites the last log, and flushing every line
        // keeps the text up to a crash.
        try
        {
            logFile = new StreamWriter(Path.Combine(dataDir, "poseclash.log"), append: false) { AutoFlush = true };
            logListener = (level, message) =>
            {
                // StreamWriter is not thread-safe, so the lock keeps lines logged from different
                // threads whole.
                lock (logFile) logFile.WriteLine($"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level} {message}");
            };
            Log.AddListener(logListener);
        }
        catch (IOException e)
        {
            Log.Warning("No log file in {0}: {1}", dataDir, e.Message);
        }
        Log.Info("PoseClash data folder: {0}", dataDir);
        engine = new Engine(new EngineOptions
        {
            Settings = new FileSettingsStore(Path.Combine(dataDir, "settings.json")),
            ScreenWidth = WindowWidth,
            ScreenHeight = WindowHeight,
        });
    }

    /// <summary>
    /// Returns the process exit code: 0 for a normal end, 1 when a requested screenshot was not
    /// taken, 2 for an unknown scene and 3 when the window did not open.
    /// </summary>
    public int Run()
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Must come before InitWindow, because multisampling and the hidden state are applied when
        // the window is created.
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(WindowWidth, WindowHeight, engine.Application.ProductName);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("PoseClash: the window could not be opened.");
            return 3;
        }
        windowOpen = true;
        // By default raylib treats Escape as a request to close; this frees the key for the game,
        // which gets it through RaylibInput.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(engine.Time.TargetFrameRate);
        // Needs the graphics context, so it cannot be made before the window is open.
        renderer = new FrameRenderer();
        renderer.LoadFont(engine);
        engine.AddSystem(FrameStage.Render, this);
        audio = new Audio.RaylibAudioOutput();
        if (audio.IsAvailable)
        {
            PoseClash.Platform.Audio.AudioSystem.For(engine).SetOutput(audio);
            engine.AddSystem(FrameStage.Effects, audio);
        }
        else
        {
            Log.Info("No audio device; the game runs silently.");
        }
        int monitor = Raylib.GetCurrentMonitor();
        engine.Application.SetMonitorSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));

        PlatformServices.InstallDesktop(engine, dataDir, new DesktopServiceOptions { StartOffline = options.Offline });
        StartupHooks.RunBeforeSceneLoad(engine, typeof(Engine).Assembly, typeof(Tindale.Standard.Core.ObjectManager).Assembly, typeof(PoseClash.Game.GameSceneBuilder).Assembly);

        if (!DesktopScenes.TryBuild(options.Scene, engine))
        {
            Console.Error.WriteLine($"PoseClash: unknown scene '{options.Scene}' (known: {string.Join(", ", DesktopScenes.Names)}).");
            return 2;
        }

        while (!engine.Application.QuitRequested)
        {
            // Closing the window only asks the application to quit. If QuitRequested stays false
            // after the call, the loop carries on.
            if (Raylib.WindowShouldClose())
            {
                engine.Application.Quit();
                if (engine.Application.QuitRequested) break;
            }
            engine.Application.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // A hidden window cannot gain focus, so it is reported as focused.
            engine.Application.SetFocused(options.Hidden || Raylib.IsWindowFocused());
            engine.Application.SetPaused(Raylib.IsWindowMinimized());
            input.Feed(engine.Input);
            frame++;
            // No earlier frame exists to measure on the first step, so it uses the nominal length:
            // at 60 frames per second, about 0.0167 seconds.
            engine.Step(frame == 1 ? 1f / engine.Time.TargetFrameRate : Raylib.GetFrameTime());
            // With --frames 3 the loop steps frames 1, 2 and 3 and then leaves.
            if (options.Frames is { } limit && frame >= limit) break;
        }
        engine.Settings.Save();
        if (options.ScreenshotPath is not null && !screenshotTaken)
        {
            Console.Error.WriteLine("PoseClash: no frame was drawn, so no screenshot was taken.");
            return 1;
        }
        return 0;
    }

    /// <summary>The engine's render stage: draw the frame, and on the last frame save the screenshot before presenting.</summary>
    void IFrameSystem.Run(Engine e)
    {
        // Runs inside engine.Step. EndDrawing must close every frame: it swaps the buffers, waits
        // for the target rate and polls the events that the next input feed reads.
        Raylib.BeginDrawing();
        renderer!.Draw(e);
        bool lastFrame = options.Frames is { } limit && frame >= limit;
        if (lastFrame && options.ScreenshotPath is not null) SaveScreenshot(options.ScreenshotPath);
        Raylib.EndDrawing();
    }

    private unsafe void SaveScreenshot(string path)
    {
        // raylib collects draw calls in a batch; without this flush the latest ones would be
        // missing from the pixels read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Raylib.ExportImage(image, full);
        var colors = Raylib.LoadImageColors(image);
        var distinct = new HashSet<uint>();
        int count = image.Width * image.Height;
        for (int i = 0; i < count; i++)
        {
            var c = colors[i];
            // Packs the four channels into one number, so opaque red becomes 0xFF0000FF. The
            // printed count of distinct colours tells a blank picture, with a count of 1, from a
            // drawn one.
            distinct.Add((uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A));
        }
        // Both the colour array and the image are native memory, which the garbage collector does
        // not free.
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
        screenshotTaken = true;
        Console.WriteLine($"screenshot: {full} {image.Width}x{image.Height} colours={distinct.Count}");
    }

    /// <summary>
    /// The order matters: the engine and renderer go while the window's graphics context still
    /// exists, and the log listener is removed before its file closes, so that messages from the
    /// shutdown are still written.
    /// </summary>
    public void Dispose()
    {
        engine.Dispose();
        renderer?.Dispose();
        audio?.Dispose();
        if (windowOpen) Raylib.CloseWindow();
        if (logListener is not null) Log.RemoveListener(logListener);
        logFile?.Dispose();
    }
}
