using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Screens;

namespace Game.Kits.Drag;

/// <summary>
/// The tray of a drag screen (tools, items): its slots filled from a section's item pictures ("illust/item/"). A
/// one-item section (ItemImage2nd empty or absent) shows only the last slot, with ItemImage1st; otherwise slot k shows
/// the k-th picture (ItemImage1st … ItemImage4th, and ItemImage5th for every slot from the fifth on) up to
/// <c>shownSlots</c> slots, when that picture exists. Every other slot is hidden.
/// </summary>
public static class ItemTray
{
    public const string ItemFolder = "illust/item/";

    /// <summary>The item picture name of slot <paramref name="k"/>: ItemImage1st … ItemImage4th; any k above 3 gives ItemImage5th.</summary>
    public static string? ImageOf(Section? s, int k) => s is null ? null : k switch
    {
        0 => s.ItemImage1st,
        1 => s.ItemImage2nd,
        2 => s.ItemImage3rd,
        3 => s.ItemImage4th,
        _ => s.ItemImage5th,
    };

    /// <summary>The section names at least one item picture.</summary>
    public static bool HasItems(Section s) =>
        !string.IsNullOrEmpty(s.ItemImage1st) || !string.IsNullOrEmpty(s.ItemImage2nd) || !string.IsNullOrEmpty(s.ItemImage3rd)
        || !string.IsNullOrEmpty(s.ItemImage4th) || !string.IsNullOrEmpty(s.ItemImage5th);

    /// <summary>
    /// Fills <paramref name="slots"/> for <paramref name="section"/> (see the class summary); slots from
    /// <paramref name="shownSlots"/> on stay hidden in a section of several items (null: every slot may show). A
    /// missing picture is logged (for <paramref name="who"/>) and leaves its slot hidden.
    /// </summary>
    public static void Fill(Scene scene, string who, IReadOnlyList<GameObject> slots, Section section, int? shownSlots = null)
    {
        for (var k = 0; k < slots.Count; k++)
        {
            slots[k]?.SetActive(false);
        }
        if (string.IsNullOrEmpty(section.ItemImage2nd))
        {
            if (slots.Count > 0)
            {
                Show(slots[^1], Load(scene, who, section.ItemImage1st));
            }
            return;
        }
        var count = Math.Min(slots.Count, shownSlots ?? slots.Count);
        for (var k = 0; k < count; k++)
        {
            Show(slots[k], Load(scene, who, ImageOf(section, k)));
        }
    }

    private static void Show(GameObject? slot, Sprite? sprite)
    {
        if (slot is null || sprite is null)
        {
            return;
        }
        if (slot.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
        slot.SetActive(true);
    }

    // An item's picture; an empty name is a slot without an item (not logged), a missing picture is logged.
    private static Sprite? Load(Scene scene, string who, string? name) =>
        string.IsNullOrEmpty(name) ? null : ContentPicture.Load(scene, who, ItemFolder, name);
}
