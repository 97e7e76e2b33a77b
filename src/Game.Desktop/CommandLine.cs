using System.Globalization;
using Engine.Diagnostics;
using Game.Scenes;

namespace Game.Desktop;

/// <summary>What parsing the command line gave: options to run, help to print, or an error (exit code 2).</summary>
public sealed record ParseResult(DesktopOptions? Options, string? Error, bool ShowHelp);

/// <summary>Parses the program's flags by hand: <c>--name value</c> or <c>--name=value</c>; see <see cref="HelpText"/>.</summary>
public static class CommandLine
{
    public static string HelpText => $"""
        Riddle: a picture-riddle puzzle game in a portrait window.

        Usage: Game.Desktop [options]

          --scene NAME        scene to start (default {SceneCatalog.DefaultScene}; one of: {string.Join(", ", SceneCatalog.Names)})
          --data-dir DIR      where progress and downloads are kept (default {DesktopOptions.DefaultDataDirectory})
          --lang CODE         device language: ja, en, ko, zh-Hant, zh-Hans, ... (default ja)
          --content URL       address of the content document (default: the built-in sample)
          --review 0|1        force the content's review flag off or on
          --scale F           window height factor (1 = 900 px high)
          --headless          no window: run the game paced at 60 frames per second of real time
          --frames N          stop after N frames, running the pause and destroyed hooks
          --screenshot FILE   save a PNG after the last frame (headless: a blank window-sized picture)
          --log-level LEVEL   info, warning or error (default info)
          --help              print this text
        """;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            if (arg is "--help" or "-h")
            {
                return new ParseResult(null, null, true);
            }
            if (arg == "--headless")
            {
                o = o with { Headless = true };
                continue;
            }
            if (arg is not ("--scene" or "--data-dir" or "--lang" or "--content" or "--review" or "--scale" or "--frames" or "--screenshot" or "--log-level"))
            {
                return Fail($"Unknown option '{args[i]}'.");
            }
            string value;
            if (inline is not null)
            {
                value = inline;
            }
            else if (i + 1 < args.Count)
            {
                value = args[++i];
            }
            else
            {
                return Fail($"Option {arg} needs a value.");
            }
            switch (arg)
            {
                case "--scene":
                    if (!SceneCatalog.Names.Contains(value))
                    {
                        return Fail($"Unknown scene '{value}'. Scenes: {string.Join(", ", SceneCatalog.Names)}.");
                    }
                    o = o with { Scene = value };
                    break;
                case "--data-dir":
                    if (value.Length == 0)
                    {
                        return Fail("--data-dir needs a folder.");
                    }
                    o = o with { DataDirectory = value };
                    break;
                case "--lang":
                    if (value.Length == 0)
                    {
                        return Fail("--lang needs a language code.");
                    }
                    o = o with { Language = value };
                    break;
                case "--content":
                    if (value.Length == 0)
                    {
                        return Fail("--content needs an address.");
                    }
                    o = o with { ContentUrl = value };
                    break;
                case "--review":
                    if (value is not ("0" or "1"))
                    {
                        return Fail($"--review takes 0 or 1, not '{value}'.");
                    }
                    o = o with { Review = value == "1" ? 1 : 0 };
                    break;
                case "--scale":
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) || !float.IsFinite(scale) || scale < 0.1f || scale > 4f)
                    {
                        return Fail($"--scale takes a number from 0.1 to 4, not '{value}'.");
                    }
                    o = o with { Scale = scale };
                    break;
                case "--frames":
                    if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        return Fail($"--frames takes a whole number of at least 1, not '{value}'.");
                    }
                    o = o with { Frames = frames };
                    break;
                case "--screenshot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        return Fail($"--screenshot needs a file name ending in .png, not '{value}'.");
                    }
                    o = o with { Screenshot = value };
                    break;
                case "--log-level":
                    LogLevel? level = value.ToLowerInvariant() switch
                    {
                        "info" => LogLevel.Info,
                        "warning" or "warn" => LogLevel.Warning,
                        "error" => LogLevel.Error,
                        _ => null,
                    };
                    if (level is null)
                    {
                        return Fail($"--log-level takes info, warning or error, not '{value}'.");
                    }
                    o = o with { LogLevel = level.Value };
                    break;
            }
        }
        return new ParseResult(o, null, false);
    }

    private static ParseResult Fail(string message) => new(null, message + " Run with --help for the options.", false);
}
