using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Kits.Screens;

/// <summary>
/// The progress dots of a play screen: one dot per section of the stage, centred on 0 and <see cref="Spacing"/>
/// apart, each with its text "Text"; the current section's dot takes the "on" picture and colour, the others the
/// "off" ones. The play screens differ in the spacing and in whether a stage of one section shows its dot.
/// </summary>
public sealed class ProgressDots
{
    /// <summary>Distance between two dots' centres.</summary>
    public float Spacing { get; init; }

    /// <summary>A stage of one section shows no dot at all.</summary>
    public bool HideSingle { get; init; }

    /// <summary>
    /// Dot i of <paramref name="dots"/> is shown when i &lt; <paramref name="sectionCount"/> (and not for a single
    /// section with <see cref="HideSingle"/>), at x = -(n - 1)·spacing/2 + i·spacing with its local y kept.
    /// </summary>
    public void Place(IReadOnlyList<GameObject> dots, int sectionCount, int current, Sprite? off, Sprite? on, Color offColor, Color onColor)
    {
        for (var i = 0; i < dots.Count; i++)
        {
            var dot = dots[i];
            if (dot is null)
            {
                continue;
            }
            if (i >= sectionCount || (HideSingle && sectionCount == 1))
            {
                dot.SetActive(false);
                continue;
            }
            dot.SetActive(true);
            var p = dot.Transform.LocalPosition;
            dot.Transform.LocalPosition = new Vector3(XOf(i, sectionCount), p.Y, p.Z);
            var isOn = i == current;
            var image = dot.GetComponent<Image>();
            if (image is not null)
            {
                image.Sprite = isOn ? on : off;
            }
            var text = dot.Find("Text")?.GetComponent<Text>();
            if (text is not null)
            {
                text.Color = isOn ? onColor : offColor;
            }
        }
    }

    /// <summary>The x of dot <paramref name="index"/> of <paramref name="count"/>.</summary>
    public float XOf(int index, int count) => -(count - 1) * Spacing / 2 + index * Spacing;
}
