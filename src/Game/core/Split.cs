using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;

namespace Game;

/// <summary>
/// The full-screen split picture laid over every screen by the play and miss screen bases (a copy of the template
/// "Custom/Split": a stretched picture carrying this component). One tap removes it; a screen change does not.
/// </summary>
public sealed partial class Split : Component, IPointerClickHandler
{
    /// <summary>Resource path of the overlay template.</summary>
    public const string TemplatePath = "Custom/Split";

    /// <summary>Name of the template's child that shows the picture (the first picture of the copy is used).</summary>
    public const string PictureName = "picture";

    /// <summary>Destroys the overlay object this component sits on, at the end of the step.</summary>
    public void TouchEvent() => Scene.Destroy(GameObject);

    /// <summary>A tap on the overlay removes it, unless <see cref="UIManager.ButtonLock"/> mutes every tap target.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (UIManager.Exists && UIManager.Instance.ButtonLock)
        {
            return;
        }
        TouchEvent();
    }

    /// <summary>
    /// Copies the template as the last child of the parent of the screens' parent (so it lies over all screens) and
    /// shows <paramref name="picture"/> in it. DECIDED: an entry without a picture creates nothing (a blank overlay
    /// would hide the game until tapped); a missing template, or screens that are not set up yet, create nothing.
    /// Each case logs one line naming <paramref name="owner"/>. Returns the overlay, or null.
    /// </summary>
    internal static GameObject? Show(Scene scene, Sprite? picture, int splitId, string owner)
    {
        if (picture is null)
        {
            scene.Log.Warning($"### {owner}: split {splitId} has no picture; no overlay is shown");
            return null;
        }
        var parent = LayerManager.Instance?.LayersParent?.Parent;
        if (parent is null)
        {
            scene.Log.Error($"### {owner}: the screens have no parent to lay split {splitId} over");
            return null;
        }
        var template = scene.Services.Resources.GetTemplate(scene, TemplatePath);
        if (template is null)
        {
            scene.Log.Error($"### {owner}: the template {TemplatePath} is missing; split {splitId} is not shown");
            return null;
        }
        var overlay = scene.Instantiate(template, parent);
        var image = overlay.GetComponentsInChildren<Image>().FirstOrDefault();
        if (image is null)
        {
            scene.Log.Error($"### {owner}: the template {TemplatePath} has no picture; split {splitId} is shown blank");
            return overlay;
        }
        image.Sprite = picture;
        return overlay;
    }
}
