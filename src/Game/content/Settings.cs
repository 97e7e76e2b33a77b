using Engine.Core;
using Engine.Diagnostics;

namespace Game.Content;

/// <summary>Loads the settings records carried with the app, by name, each time a value is needed.</summary>
public static class Settings
{
    /// <summary>The "EditorSettingData" record, or null (with an error line) when it is missing or broken.</summary>
    public static EditorSettingData? Editor(Scene scene)
    {
        var text = scene.Services.Resources.LoadText("settings/" + EditorSettingData.ResourceName + ".json");
        if (text is null)
        {
            scene.Log.Error("### settings record " + EditorSettingData.ResourceName + " is missing");
            return null;
        }
        if (!ContentReader.TryParseSettings(text, out var settings, out var error))
        {
            scene.Log.Error("### settings record " + EditorSettingData.ResourceName + " does not parse: " + LogText.Escape(error));
            return null;
        }
        return settings;
    }
}
