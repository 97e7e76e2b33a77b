using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.Kits.Screens;

/// <summary>
/// Pictures the content names by folder and name: the name with ".png" removed (for the answer and result pictures
/// of some screens ".jpg" too, when the name holds no ".png"), loaded from the built-in resources.
/// </summary>
public static class ContentPicture
{
    public const string StageFolder = "illust/stage/";
    public const string AnswerFolder = "illust/answer/";
    public const string ResultFolder = "illust/result/";
    public const string HintFolder = "illust/hint/";

    /// <summary>The resource name of a content picture name: ".png" removed, or with <paramref name="jpgToo"/> ".jpg" when it has no ".png".</summary>
    public static string Name(string? name, bool jpgToo = false)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "";
        }
        if (name.Contains(".png", StringComparison.Ordinal))
        {
            return name.Replace(".png", "", StringComparison.Ordinal);
        }
        return jpgToo ? name.Replace(".jpg", "", StringComparison.Ordinal) : name;
    }

    /// <summary>
    /// The picture <paramref name="folder"/> + <see cref="Name"/>, or null. A missing or unsafe name and a name with
    /// no picture behind it are logged with <paramref name="who"/>, so a content fault shows in the log, not as a crash.
    /// </summary>
    public static Sprite? Load(Scene scene, string who, string folder, string? name, bool jpgToo = false)
    {
        var picture = Name(name, jpgToo);
        if (picture.Length == 0 || !Engine.Resources.ResourceStore.IsSafeName(picture))
        {
            scene.Log.Error($"### {who}: picture name is missing or unsafe: '{LogText.Escape(name)}'");
            return null;
        }
        var sprite = scene.Services.Resources.LoadSprite(folder + picture);
        if (sprite is null)
        {
            scene.Log.Error($"### {who}: no picture " + folder + LogText.Escape(picture));
        }
        return sprite;
    }
}
