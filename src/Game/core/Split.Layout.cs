using Engine.Core;
using Engine.UI;

namespace Game;

// The overlay's template, registered by path so the play and miss screen bases can copy it.
public sealed partial class Split
{
    /// <summary>
    /// The template: a picture stretched over the whole canvas (kept at its own aspect ratio, on a black backing so
    /// the screens below do not show through the margins) that takes every tap, carrying <see cref="Split"/>.
    /// </summary>
    public static GameObject BuildTemplate(Scene scene)
    {
        var root = GameObject.CreateTemplate("Split", scene);
        root.Transform.Stretch();
        var backing = root.AddComponent<RawImage>();
        backing.Color = Color.Black;
        backing.RaycastTarget = true;
        var picture = UiBuild.Fill(PictureName, root);
        var image = picture.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        root.AddComponent<Split>();
        return root;
    }
}
