using Engine.Core;
using Engine.UI;

namespace Engine.Tweening;

public static partial class TweenExtensions
{
    /// <summary>Tweens <see cref="Graphic.Alpha"/> (cross-fades, dimmers), leaving the colour's other channels to others.</summary>
    public static Tweener<float> TweenFade(this Graphic graphic, float alpha, float duration) =>
        ManagerOf(graphic).To(() => graphic.Alpha, v => graphic.Alpha = v, alpha, duration).SetTarget(graphic);

    /// <summary>Tweens <see cref="Graphic.Color"/>, all four channels.</summary>
    public static Tweener<Color> TweenColor(this Graphic graphic, Color color, float duration) =>
        ManagerOf(graphic).To(() => graphic.Color, v => graphic.Color = v, color, duration).SetTarget(graphic);

    /// <summary>Tweens <see cref="CanvasGroup.Alpha"/>.</summary>
    public static Tweener<float> TweenFade(this CanvasGroup group, float alpha, float duration) =>
        ManagerOf(group).To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetTarget(group);

    /// <summary>Tweens <see cref="Image.FillAmount"/> (rank needles, timers).</summary>
    public static Tweener<float> TweenFillAmount(this Image image, float fillAmount, float duration) =>
        ManagerOf(image).To(() => image.FillAmount, v => image.FillAmount = v, fillAmount, duration).SetTarget(image);

    /// <summary>Tweens a float of the image's material, read with <see cref="Image.GetMaterialFloat"/> and written with <see cref="Image.SetMaterialFloat"/>.</summary>
    public static Tweener<float> TweenMaterialFloat(this Image image, string name, float value, float duration)
    {
        ArgumentNullException.ThrowIfNull(name);
        return ManagerOf(image).To(() => image.GetMaterialFloat(name), v => image.SetMaterialFloat(name, v), value, duration)
            .SetTarget(image);
    }
}
