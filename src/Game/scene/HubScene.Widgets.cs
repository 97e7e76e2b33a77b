using Engine.Core;
using Engine.UI;

namespace Game.Scenes;

// The templates of the shared widgets.
public static partial class HubScene
{
    static partial void RegisterTemplates(Scene scene) =>
        scene.Services.Resources.RegisterTemplate(Split.TemplatePath, BuildSplitTemplate);

    /// <summary>
    /// The split overlay: a picture stretched over the whole canvas (kept at its own aspect ratio, on a black
    /// backing so the screens below do not show through the margins) that takes every tap, carrying <see cref="Split"/>.
    /// </summary>
    private static GameObject BuildSplitTemplate(Scene scene)
    {
        var root = GameObject.CreateTemplate("Split", scene);
        root.Transform.Stretch();
        var backing = root.AddComponent<RawImage>();
        backing.Color = Color.Black;
        backing.RaycastTarget = true;
        var picture = new GameObject(Split.PictureName, root);
        picture.Transform.Stretch();
        var image = picture.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        root.AddComponent<Split>();
        return root;
    }
}
