using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Kits.Screens;

/// <summary>
/// The progress dots of a play screen: one dot per section of the stage, centred on 0 and <see cref="Spacing"/>
/// apart, each with its text "Text"; the current section's dot takes the "on" picture and colour, the others the
/// "off" ones. The play screens differ in the spacing, in the room the row has and in whether a stage of one
/// section shows its dot.
/// </summary>
/// <remarks>
/// A stage may hold more sections than the layout built dots for, or than fit at the screen's spacing (the row would
/// run off the screen's sides): <see cref="Fit"/> adds the missing dots, and <see cref="Place"/> draws the dots
/// closer together so the row stays within <see cref="MaxWidth"/>, shrinking them once they would touch.
/// </remarks>
public sealed class ProgressDots
{
    /// <summary>Gap kept between two neighbouring dots once the row has to close up, as a share of a dot's width.</summary>
    public const float LeastGap = 0.15f;

    /// <summary>Distance between two dots' centres.</summary>
    public float Spacing { get; init; }

    /// <summary>The widest the row may be, from the first dot's centre to the last one's.</summary>
    public float MaxWidth { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// How far left of the centre the first dot lies, per gap between dots, while the row keeps its spacing; null:
    /// half the spacing (the row centred on 0).
    /// </summary>
    public float? FirstDotStep { get; init; }

    /// <summary>A stage of one section shows no dot at all.</summary>
    public bool HideSingle { get; init; }

    /// <summary>
    /// The dots for <paramref name="sectionCount"/> sections: <paramref name="dots"/> itself when it has enough,
    /// else a longer array whose new dots are copies of the last one beside it, named "dot_" + number with the
    /// number as their text. Without a dot to copy the array is returned as it is.
    /// </summary>
    public static GameObject[] Fit(Scene scene, GameObject[] dots, int sectionCount)
    {
        if (sectionCount <= dots.Length || dots.Length == 0 || dots[^1] is not { } template)
        {
            return dots;
        }
        var grown = new GameObject[sectionCount];
        Array.Copy(dots, grown, dots.Length);
        for (var i = dots.Length; i < sectionCount; i++)
        {
            var copy = scene.Instantiate(template, template.Parent);
            copy.SetSiblingIndex(grown[i - 1].SiblingIndex + 1);
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            copy.Name = "dot_" + number;
            if (copy.Find("Text")?.GetComponent<Text>() is { } text)
            {
                text.Content = number;
            }
            grown[i] = copy;
        }
        return grown;
    }

    /// <summary>
    /// Dot i of <paramref name="dots"/> is shown when i &lt; <paramref name="sectionCount"/> (and not for a single
    /// section with <see cref="HideSingle"/>), at x = <see cref="XOf"/> with its local y kept, at the scale
    /// <see cref="ScaleFor"/> gives for the dot's width.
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
            var scale = ScaleFor(sectionCount, dot.Transform.SizeDelta.X);
            dot.Transform.LocalScale = new Vector3(scale, scale, 1);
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

    /// <summary>The distance between two dots' centres in a row of <paramref name="count"/>: <see cref="Spacing"/>, or less when the row would be wider than <see cref="MaxWidth"/>.</summary>
    public float SpacingFor(int count) => count <= 1 ? Spacing : MathF.Min(Spacing, MaxWidth / (count - 1));

    /// <summary>The x of dot <paramref name="index"/> of <paramref name="count"/>.</summary>
    public float XOf(int index, int count)
    {
        var spacing = SpacingFor(count);
        var step = FirstDotStep is { } first && spacing >= Spacing ? first : spacing / 2;
        return -(count - 1) * step + index * spacing;
    }

    /// <summary>
    /// The scale of a dot <paramref name="width"/> wide in a row of <paramref name="count"/>: 1 while the dots keep
    /// a gap of <see cref="LeastGap"/> of their width, else small enough to keep it.
    /// </summary>
    public float ScaleFor(int count, float width)
    {
        if (width <= 0)
        {
            return 1f;
        }
        return MathF.Min(1f, SpacingFor(count) / (width * (1 + LeastGap)));
    }
}
