namespace Engine.UI;

/// <summary>Text drawn in the element's rectangle. (Being filled in.)</summary>
public class Text : Graphic
{
    public string Content { get; set; } = "";

    public float FontSize { get; set; } = 32f;
}
