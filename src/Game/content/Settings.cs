using Engine.Core;
using Engine.Diagnostics;

namespace Game.Content;

/// <summary>
/// Loads the settings records carried with the app, by name, each time a value is needed. The first load of a scene
/// can be started ahead (<see cref="ReadAhead"/>) so that it is parsed on a worker while the scene is built.
/// </summary>
public static class Settings
{
    private const string EditorPath = "settings/" + EditorSettingData.ResourceName + ".json";

    /// <summary>
    /// Reads the "EditorSettingData" text now and parses it on a worker; the next <see cref="Editor"/> of the scene
    /// takes that result (waiting for the worker when it is not done) instead of loading the record again. The
    /// content service asks for the record as soon as the scene is built, and the first parse of a run is the
    /// slowest, so this takes it off the main thread while the screens are made. The text is read here, on the main
    /// thread, because the resource store logs what it cannot find.
    /// </summary>
    public static void ReadAhead(Scene scene)
    {
        var text = scene.Services.Resources.LoadText(EditorPath);
        var parse = text is null ? null : Task.Run(() => Parse(text));
        scene.Singletons[typeof(ReadAheadRecord)] = new ReadAheadRecord(parse);
    }

    /// <summary>The "EditorSettingData" record, or null (with an error line) when it is missing or broken.</summary>
    public static EditorSettingData? Editor(Scene scene)
    {
        Parsed? parsed;
        if (scene.Singletons.Remove(typeof(ReadAheadRecord), out var stored) && stored is ReadAheadRecord ahead)
        {
            parsed = ahead.Parse?.GetAwaiter().GetResult();
        }
        else
        {
            var text = scene.Services.Resources.LoadText(EditorPath);
            parsed = text is null ? null : Parse(text);
        }
        if (parsed is not { } result)
        {
            scene.Log.Error("### settings record " + EditorSettingData.ResourceName + " is missing");
            return null;
        }
        if (result.Settings is null)
        {
            scene.Log.Error("### settings record " + EditorSettingData.ResourceName + " does not parse: " + LogText.Escape(result.Error));
        }
        return result.Settings;
    }

    private static Parsed Parse(string text) =>
        ContentReader.TryParseSettings(text, out var settings, out var error) ? new Parsed(settings, "") : new Parsed(null, error);

    private readonly record struct Parsed(EditorSettingData? Settings, string Error);

    // Null Parse: the text was missing.
    private sealed record ReadAheadRecord(Task<Parsed>? Parse);
}
