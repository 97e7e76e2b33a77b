using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A sprite drawn in the element's rectangle, tinted by <see cref="Graphic.Color"/>; without a sprite it is a
/// plain quad of that colour. Changes take effect at the next drawn frame.
/// <para>Material floats: <see cref="EffectAmount"/> ("_EffectAmount") greys the image: 0 draws it plain,
/// 1 draws the tint blended fully to its luma and darkened to 60 % brightness; values between blend linearly.
/// The draw command also carries the amount in <see cref="DrawCommand.Effect"/> so a backend may desaturate the
/// texture's pixels themselves. Other names are stored and read back but draw nothing.</para>
/// </summary>
public partial class Image : Graphic
{
    /// <summary>The material float that greys the image.</summary>
    public const string EffectAmount = "_EffectAmount";

    private Dictionary<string, float>? _materialFloats;
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where a fill starts; see <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin360"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise (true, the default) or counter-clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1 (clamped); used when <see cref="Type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Draw the sprite at its own aspect ratio, as large as fits in the rectangle, placed by the pivot (a centred
    /// pivot centres it). Hits still use the whole rectangle.
    /// </summary>
    public bool PreserveAspect { get; set; }

    public void SetMaterialFloat(string name, float value) => (_materialFloats ??= new())[name] = value;

    /// <summary>The stored value, or 0 when never set.</summary>
    public float GetMaterialFloat(string name) => _materialFloats is not null && _materialFloats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Sets the rectangle's size to the sprite's region in pixels; does nothing without a sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
        {
            return;
        }
        Transform.Size = new Vector2(Sprite.Rect.Width, Sprite.Rect.Height);
    }

    /// <summary>The sprite's region in draw-list texture coordinates (0,0 = top-left); the whole texture without a sprite.</summary>
    public static void SpriteUv(Sprite? sprite, out Vector2 uvMin, out Vector2 uvMax)
    {
        if (sprite is null)
        {
            uvMin = Vector2.Zero;
            uvMax = Vector2.One;
            return;
        }
        var w = (float)sprite.Texture.Width;
        var h = (float)sprite.Texture.Height;
        var r = sprite.Rect;
        uvMin = new Vector2(r.XMin / w, 1f - r.YMax / h);
        uvMax = new Vector2(r.XMax / w, 1f - r.YMin / h);
    }

    /// <summary>A tint greyed by the effect amount (see the class summary).</summary>
    public static Color ApplyEffect(Color c, float amount)
    {
        if (amount <= 0f)
        {
            return c;
        }
        amount = MathF.Min(amount, 1f);
        var luma = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        var dark = 1f - 0.4f * amount;
        return new Color((c.R + (luma - c.R) * amount) * dark, (c.G + (luma - c.G) * amount) * dark,
            (c.B + (luma - c.B) * amount) * dark, c.A);
    }

    protected internal override void Populate(in GraphicDrawContext context)
    {
        var effect = Math.Clamp(GetMaterialFloat(EffectAmount), 0f, 1f);
        var color = ApplyEffect(context.Tint(DrawColor), effect);
        if (color.A <= 0f)
        {
            return;
        }
        var rect = context.Rect;
        var sprite = Sprite;
        if (PreserveAspect && sprite is not null)
        {
            rect = FitAspect(rect, sprite.Rect.Width / sprite.Rect.Height, Transform.Pivot);
        }
        SpriteUv(sprite, out var uvMin, out var uvMax);
        var texture = sprite?.Texture;
        if (Type == ImageType.Simple || _fillAmount >= 1f)
        {
            context.Quad(rect, texture, uvMin, uvMax, color, effect);
            return;
        }
        if (_fillAmount <= 0f)
        {
            return;
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                FillHorizontal(context, rect, uvMin, uvMax, texture, color, effect);
                break;
            case FillMethod.Vertical:
                FillVertical(context, rect, uvMin, uvMax, texture, color, effect);
                break;
            default:
                FillRadial(context, rect, uvMin, uvMax, texture, color, effect);
                break;
        }
    }

    private static Rect FitAspect(Rect r, float aspect, Vector2 pivot)
    {
        if (r.Width <= 0 || r.Height <= 0 || !(aspect > 0))
        {
            return r;
        }
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
    }
}
