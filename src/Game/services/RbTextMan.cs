using Engine.Core;
using Engine.Diagnostics;

namespace Game.Services;

/// <summary>
/// Reads and writes whole text files in the app's data directory. A path is a name inside that directory: one that
/// is rooted or climbs out of it is refused (logged, the call fails), so no caller can reach another file of the
/// machine through it.
/// </summary>
public static class RbTextMan
{
    /// <summary>Writes <paramref name="text"/> to the data directory's file <paramref name="path"/>, replacing it; false (logged) on an error or a refused path.</summary>
    public static bool saveText(string path, string text)
    {
        var scene = CurrentScene;
        try
        {
            scene.Services.Data.WriteText(path, text ?? "");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            scene.Log.Error("### RbTextMan: could not write " + LogText.Escape(path) + ": " + LogText.Escape(ex.Message));
            return false;
        }
    }

    /// <summary>The whole content of the data directory's file <paramref name="path"/>; "" (logged) when it is missing, unreadable or refused.</summary>
    public static string readText(string path)
    {
        var scene = CurrentScene;
        try
        {
            if (scene.Services.Data.ReadText(path) is { } text)
            {
                return text;
            }
            scene.Log.Error("### RbTextMan: there is no file " + LogText.Escape(path));
            return "";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            scene.Log.Error("### RbTextMan: could not read " + LogText.Escape(path) + ": " + LogText.Escape(ex.Message));
            return "";
        }
    }

    private static Scene CurrentScene => Scene.Current ?? throw new InvalidOperationException("No game is running.");
}
