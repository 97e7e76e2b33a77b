using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite drawn in the element's rectangle. (Being filled in.)</summary>
public class Image : Graphic
{
    private readonly Dictionary<string, float> _materialFloats = new();

    public Sprite? Sprite { get; set; }

    /// <summary>0..1; used when the image is filled.</summary>
    public float FillAmount { get; set; } = 1f;

    public void SetMaterialFloat(string name, float value) => _materialFloats[name] = value;

    public float GetMaterialFloat(string name) => _materialFloats.TryGetValue(name, out var v) ? v : 0f;
}
