using Engine.Core;
using Engine.Rendering;

namespace Game.Kits.Ui;

/// <summary>The class rank's pictures: the class dialog's backdrops and badges, the meter's dial, needle and stars.</summary>
public static class ClassPictures
{
    public const string Folder = "illust/class/";

    /// <summary>The picture <paramref name="name"/> of the folder, or null when it is missing.</summary>
    public static Sprite? Load(Scene scene, string name) => scene.Services.Resources.LoadSprite(Folder + name);
}
