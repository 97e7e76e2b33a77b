/*
 * Turns the program's arguments into a DesktopOptions record, a request for help, or an error
 * text. Parse builds a fresh Flags, lets the library parse against its command, and only when
 * neither help nor an error came out has the same Flags read the values. Bad values are caught
 * during parsing, by the validators that Text attaches and the custom parsers that Parsed
 * attaches, so Read does no checking of its own. HelpText goes through the same command, which
 * keeps the help in step with the options accepted.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.Globalization;
using Engine.Diagnostics;
using Game.Scenes;

namespace Game.Desktop;

/// <summary>What parsing the command line gave: options to run, help to print, or an error (exit code 2).</summary>
public sealed record CommandLineOutcome(DesktopOptions? Options, string? Error, bool ShowHelp);

/// <summary>
/// The program's flags over System.CommandLine: <c>--name value</c>, <c>--name=value</c> or <c>--name:value</c>;
/// see <see cref="HelpText"/>. Response files (<c>@file</c>) are off, so every argument means what it says.
/// </summary>
public static class CommandLine
{
    private const string HelpHint = "Run with --help for the options.";

    /// <summary>
    /// A null replacer is what switches response files off; with the library's default, an argument
    /// starting with @ would be expanded from a file.
    /// </summary>
    private static ParserConfiguration Parsing => new() { ResponseFileTokenReplacer = null };

    /// <summary>The help the library writes for <c>--help</c>.</summary>
    public static string HelpText
    {
        get
        {
            using var output = new StringWriter();
            // Invoking a parsed --help runs the library's help action, which writes to the given
            // output, here a string instead of the console.
            new Flags().Command.Parse(["--help"], Parsing).Invoke(new InvocationConfiguration { Output = output });
            return output.ToString();
        }
    }

    public static CommandLineOutcome Parse(IReadOnlyList<string> args)
    {
        var flags = new Flags();
        var result = flags.Command.Parse(args, Parsing);
        // Help is tested before errors, so a line that asks for help gets it even if another flag
        // on it is bad.
        if (result.Action is HelpAction)
        {
            return new CommandLineOutcome(null, null, true);
        }
        if (result.Errors.Count > 0)
        {
            // All messages are reported together, one per line, with the hint last.
            return new CommandLineOutcome(null, string.Join(Environment.NewLine, result.Errors.Select(e => e.Message).Append(HelpHint)), false);
        }
        // The values are looked up by option object, so this must be the same Flags whose command
        // did the parsing.
        return new CommandLineOutcome(flags.Read(result), null, false);
    }

    /// <summary>The command and its options, made anew for each parse (the library's symbols are mutable).</summary>
    private sealed class Flags
    {
        /// <summary>
        /// The check runs against the standard catalogue while parsing, so an unknown name ends as
        /// a usage error before any scene is built.
        /// </summary>
        private readonly Option<string> _scene = Text("--scene", "NAME",
            $"scene to start (default {SceneCatalog.DefaultScene}; one of: {string.Join(", ", SceneCatalog.Standard.Names)}): "
                + string.Join("; ", SceneCatalog.Standard.Entries.Select(e => e.Name + ", " + e.Description)),
            v => SceneCatalog.Standard.Find(v) is not null ? null : $"Unknown scene '{v}'. Scenes: {string.Join(", ", SceneCatalog.Standard.Names)}.");

        private readonly Option<string> _dataDir = Text("--data-dir", "DIR",
            $"where progress and downloads are kept (default: each scene its own folder, {DesktopOptions.DefaultDataDirectory} for {SceneCatalog.DefaultScene}, {SceneCatalog.ScenesFolder}/NAME in it for the others)",
            v => v.Length == 0 ? "--data-dir needs a folder." : null);

        /// <summary>
        /// Only an empty code is refused here; any other text is passed on as given.
        /// </summary>
        private readonly Option<string> _lang = Text("--lang", "CODE", "device language: ja, en, ko, zh-Hant, zh-Hans, ... (default ja)",
            v => v.Length == 0 ? "--lang needs a language code." : null);

        private readonly Option<string> _content = Text("--content", "URL",
            "address of the content document: http(s), a file:// address or a file path, a relative one from the current folder (default: the built-in sample)",
            v => v.Length == 0 ? "--content needs an address." : null);

        /// <summary>
        /// The value type is nullable so that null can mean both a bad value to Parsed and, when
        /// the flag is absent, that nothing is forced.
        /// </summary>
        private readonly Option<int?> _review = Parsed<int?>("--review", "0|1", "force the content's review flag off or on",
            "0 or 1", v => v switch { "0" => 0, "1" => 1, _ => null });

        /// <summary>
        /// The invariant culture makes 0.5 parse alike under every system locale. Both ends of the
        /// range are allowed: 0.1 and 4 pass, while 5 and NaN give null and so an error.
        /// </summary>
        private readonly Option<float?> _scale = Parsed<float?>("--scale", "F", "window height factor (1 = 900 px high; default 1)",
            "a number from 0.1 to 4",
            v => float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s is >= 0.1f and <= 4f ? s : null);

        private readonly Option<bool> _headless = new("--headless") { Description = "no window: run the game paced at 60 frames per second of real time" };

        /// <summary>
        /// NumberStyles.None admits digits only, so a sign, a space or a separator is refused. 0
        /// parses but fails the lower bound, and a number too large for a long fails to parse.
        /// </summary>
        private readonly Option<long?> _frames = Parsed<long?>("--frames", "N", "stop after N frames, running the pause and destroyed hooks",
            "a whole number of at least 1",
            v => long.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 ? n : null);

        /// <summary>
        /// Only the ending of the name is checked, in any letter case; whether the file can be
        /// written shows when it is saved.
        /// </summary>
        private readonly Option<string> _screenshot = Text("--screenshot", "FILE", "save a PNG after the last frame (headless: a blank window-sized picture)",
            v => v.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? null : $"--screenshot needs a file name ending in .png, not '{v}'.");

        /// <summary>
        /// Case does not matter, and warn is taken as a short form of warning although the help
        /// does not list it.
        /// </summary>
        private readonly Option<LogLevel?> _logLevel = Parsed<LogLevel?>("--log-level", "LEVEL", "info, warning or error (default info)",
            "info, warning or error", v => v.ToLowerInvariant() switch
            {
                "info" => LogLevel.Info,
                "warning" or "warn" => LogLevel.Warning,
                "error" => LogLevel.Error,
                _ => null,
            });

        public Flags()
        {
            Command = new RootCommand("Riddle: a picture-riddle puzzle game in a portrait window.");
            // The program has no version to report; --help stays.
            Command.Options.Remove(Command.Options.OfType<VersionOption>().Single());
            // A new option must be added to this list as well as to Read: left out here, its flag
            // is refused as unknown.
            foreach (var option in (Option[])[_scene, _dataDir, _lang, _content, _review, _scale, _headless, _frames, _screenshot, _logLevel])
            {
                Command.Options.Add(option);
            }
        }

        public RootCommand Command { get; }

        /// <summary>
        /// Call it only on a result without errors. Absent flags come back as null, or false for
        /// the headless switch. Scene, scale and log level then fall back to the record's own
        /// defaults, so those are stated in one place; the others stay null, which the record
        /// treats as not set.
        /// </summary>
        public DesktopOptions Read(ParseResult result)
        {
            var o = new DesktopOptions();
            return o with
            {
                Scene = result.GetValue(_scene) ?? o.Scene,
                DataDirectory = result.GetValue(_dataDir),
                Language = result.GetValue(_lang),
                ContentUrl = ContentAddress(result.GetValue(_content)),
                Review = result.GetValue(_review),
                Scale = result.GetValue(_scale) ?? o.Scale,
                Headless = result.GetValue(_headless),
                Frames = result.GetValue(_frames),
                Screenshot = result.GetValue(_screenshot),
                LogLevel = result.GetValue(_logLevel) ?? o.LogLevel,
            };
        }

        /// <summary>
        /// The content address as the game takes it: an absolute address as given; a file path, which the game would
        /// otherwise take from its assets folder, as the file:// address of the path from the current folder.
        /// </summary>
        private static string? ContentAddress(string? given) =>
            given is null || Uri.TryCreate(given, UriKind.Absolute, out _) ? given : new Uri(Path.GetFullPath(given)).AbsoluteUri;

        /// <summary>A text option; <paramref name="check"/> gives the error for a bad value, or null.</summary>
        private static Option<string> Text(string name, string helpName, string description, Func<string, string?> check)
        {
            var option = new Option<string>(name) { HelpName = helpName, Description = description };
            option.Validators.Add(r =>
            {
                // A null value skips the check, so the check functions can rely on getting a
                // string, though it may be empty.
                if (r.GetValueOrDefault<string>() is { } value && check(value) is { } error)
                {
                    r.AddError(error);
                }
            });
            return option;
        }

        /// <summary>An option whose value <paramref name="parse"/> turns into a <typeparamref name="T"/>, or null when bad.</summary>
        private static Option<T> Parsed<T>(string name, string helpName, string description, string expected, Func<string, T> parse)
        {
            // T has to be a nullable type, as null is the only sign of a bad value: with a plain
            // int the test below could never be true and bad input would pass unreported.
            return new Option<T>(name)
            {
                HelpName = helpName,
                Description = description,
                CustomParser = r =>
                {
                    // Anything but exactly one token becomes the empty text, which all the parse
                    // functions given here turn into null, so it is reported like any other bad
                    // value.
                    var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
                    var value = parse(text);
                    if (value is null)
                    {
                        // For --scale 9 this reads: --scale takes a number from 0.1 to 4, not '9'.
                        // The null returned afterwards is never read as an option, because Parse
                        // stops at the error.
                        r.AddError($"{name} takes {expected}, not '{text}'.");
                    }
                    return value;
                },
            };
        }
    }
}
