using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Modes.Story;

/// <summary>
/// Filling a row of the chat's log, for every screen that shows the chat's rows: its text, a picture on it, a tap
/// on a part of it.
/// </summary>
public static class ChatLine
{
    /// <summary>The row's text child ("Text") shows <paramref name="text"/>.</summary>
    public static void SetText(GameObject line, string text)
    {
        if (line.Find(LinePlayLayer.Names.RowText)?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }

    /// <summary>The picture <paramref name="resource"/> on the row's child <paramref name="path"/> (none: no picture).</summary>
    public static void SetSprite(Scene scene, GameObject line, string path, string resource)
    {
        if (line.Find(path)?.GetComponent<Image>() is { } image)
        {
            image.Sprite = scene.Services.Resources.LoadSprite(resource);
        }
    }

    /// <summary>A tap on <paramref name="target"/> runs <paramref name="action"/> (any earlier tap action dropped).</summary>
    public static void Bind(GameObject? target, Action action)
    {
        if (target is null)
        {
            return;
        }
        var click = TapBinding.TapTarget(target);
        click.DeleteCallback();
        click.RegisterCallback(CustomClickEvent.CallbackType.PointerClick, action, CustomClickEvent.Animation.Default);
    }
}
