/*
 * Turns the command line into a set of values with defaults; the setters are private, so only
 * Parse fills them. It stops at the first problem and returns what it has read so far, so the
 * caller must look at the error before using the result. The error has three meanings: null for
 * success, an empty text when help was asked for, and a message for bad input.
 */
using System.Globalization;

namespace PoseClash.Desktop;

/// <summary>Command-line options of the desktop program.</summary>
internal sealed class DesktopOptions
{
    /// <summary>
    /// Null means no limit; Parse accepts only values above zero.
    /// </summary>
    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public bool Hidden { get; private set; }

    public string? DataDir { get; private set; }

    public bool Offline { get; private set; }

    /// <summary>Multisample anti-aliasing (on by default; costly on software GL).</summary>
    public bool Msaa { get; private set; } = true;

    public string Scene { get; private set; } = "game";

    public static DesktopOptions Parse(string[] args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Takes the following argument and moves the loop's index past it, or returns null at
            // the end. It does not look at the text, so "--screenshot --hidden" names a file
            // "--hidden".
            string? Next()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            switch (arg)
            {
                case "--frames":
                    // A missing value arrives as null, which fails to parse and so gets the same
                    // message as "abc" or "0".
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = "--frames needs a positive whole number";
                        return options;
                    }
                    options.Frames = frames;
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Next();
                    if (options.ScreenshotPath is null) error = "--screenshot needs a file name";
                    break;
                case "--hidden":
                    options.Hidden = true;
                    break;
                case "--data-dir":
                    options.DataDir = Next();
                    if (options.DataDir is null) error = "--data-dir needs a folder";
                    break;
                case "--offline":
                    options.Offline = true;
                    break;
                case "--no-msaa":
                    options.Msaa = false;
                    break;
                case "--scene":
                    // A missing name is no error here, unlike for the other options with a value;
                    // the default scene is used.
                    options.Scene = Next() ?? "game";
                    break;
                case "--help":
                case "-h":
                    error = "";
                    return options;
                default:
                    error = $"unknown option '{arg}'";
                    return options;
            }
            // Catches the cases that set an error and then only break out of the switch.
            if (error is not null) return options;
        }
        return options;
    }

    public const string Usage =
        "usage: PoseClash [--frames N] [--screenshot FILE.png] [--hidden] [--data-dir DIR] [--offline] [--no-msaa] [--scene NAME]";
}
