using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>What a draw command does.</summary>
public enum DrawKind
{
    /// <summary>A textured or plain quad.</summary>
    Quad,

    /// <summary>One laid-out line of text.</summary>
    Text,

    /// <summary>Start clipping to <see cref="DrawCommand.Clip"/> (nested clips intersect).</summary>
    PushClip,

    /// <summary>End the innermost clip.</summary>
    PopClip,

    /// <summary>
    /// A line through <see cref="DrawCommand.PointCount"/> points of <see cref="DrawCommand.Points"/>, in order,
    /// <see cref="DrawCommand.Width"/> wide, with round joins and round ends (one point draws a dot).
    /// </summary>
    Polyline,
}

/// <summary>
/// One drawing step in canvas units (750 x 1334, centre origin, y up). Quads give their four corners
/// (bottom-left, top-left, top-right, bottom-right) and the texture region in normalised coordinates
/// (0,0 = top-left of the texture). Text gives the baseline-free top-left corner of the line box.
/// <para>A quad is drawn as the two triangles C0-C1-C2 and C0-C2-C3 (a fan from C0), so a quad whose C3 equals
/// C2 is one triangle; pie-shaped fills use this. Without <see cref="HasCornerUvs"/> the region maps C0 to
/// (UvMin.X, UvMax.Y), C1 to UvMin, C2 to (UvMax.X, UvMin.Y) and C3 to (UvMax.X, UvMax.Y); with it each corner
/// has its own coordinate in <see cref="Uv0"/>..<see cref="Uv3"/>.</para>
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Vector2 C0;
    public Vector2 C1;
    public Vector2 C2;
    public Vector2 C3;
    public Texture2D? Texture;
    public Vector2 UvMin;
    public Vector2 UvMax;
    public Color Color;
    public string? Text;

    /// <summary>Text: the first character of <see cref="Text"/> to draw (with <see cref="TextLength"/>).</summary>
    public int TextStart;

    /// <summary>Text: how many characters from <see cref="TextStart"/> to draw; 0 draws the whole text.</summary>
    public int TextLength;

    public float FontSize;
    public Rect Clip;

    /// <summary>True when <see cref="Uv0"/>..<see cref="Uv3"/> give the texture coordinate of each corner.</summary>
    public bool HasCornerUvs;
    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;

    /// <summary>
    /// Greying of a quad, 0 (plain) to 1 (full): the colour already carries a greyed, darkened tint; a backend that
    /// can also desaturate the texture's own pixels may use this amount.
    /// </summary>
    public float Effect;

    /// <summary>Text: rotation of the line about its top-left corner in degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Polyline: the points in canvas units (the first <see cref="PointCount"/> are drawn); read when drawn, not copied.</summary>
    public Vector2[]? Points;

    /// <summary>Polyline: how many of <see cref="Points"/> to draw.</summary>
    public int PointCount;

    /// <summary>Polyline: the line's width in canvas units.</summary>
    public float Width;

    /// <summary>The characters a text command draws: all of <see cref="Text"/>, or its slice.</summary>
    public readonly ReadOnlySpan<char> DrawnText =>
        Text is null ? default : TextLength > 0 ? Text.AsSpan(TextStart, TextLength) : Text.AsSpan();

    /// <summary>The texture coordinate of corner <paramref name="index"/> (0..3), from the corner values or the region.</summary>
    public readonly Vector2 CornerUv(int index)
    {
        if (HasCornerUvs)
        {
            return index switch { 0 => Uv0, 1 => Uv1, 2 => Uv2, _ => Uv3 };
        }
        return index switch
        {
            0 => new Vector2(UvMin.X, UvMax.Y),
            1 => UvMin,
            2 => new Vector2(UvMax.X, UvMin.Y),
            _ => UvMax,
        };
    }
}

/// <summary>The commands of one frame, in draw order (later = on top).</summary>
public sealed class DrawList
{
    // Room for a busy frame from the start (a burst of particles, a long list), so the list does not grow mid-play.
    private readonly List<DrawCommand> _commands = new(4096);

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Number of commands.</summary>
    public int Count => _commands.Count;

    public void Clear() => _commands.Clear();

    public void Add(in DrawCommand command) => _commands.Add(command);

    public void Quad(Vector2[] corners, Texture2D? texture, Vector2 uvMin, Vector2 uvMax, Color color) =>
        _commands.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            C0 = corners[0],
            C1 = corners[1],
            C2 = corners[2],
            C3 = corners[3],
            Texture = texture,
            UvMin = uvMin,
            UvMax = uvMax,
            Color = color,
        });

    /// <summary>A line of text whose box's top-left corner is at <paramref name="topLeft"/> (canvas units).</summary>
    public void TextLine(string text, Vector2 topLeft, float fontSize, Color color) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Text, Text = text, C0 = topLeft, FontSize = fontSize, Color = color });

    public void PushClip(Rect clip) => _commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = clip });

    public void PopClip() => _commands.Add(new DrawCommand { Kind = DrawKind.PopClip });

    /// <summary>A polyline through the first <paramref name="count"/> points (canvas units); the array is read when the list is drawn.</summary>
    public void Polyline(Vector2[] points, int count, float width, Color color) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Polyline, Points = points, PointCount = count, Width = width, Color = color });
}
