using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game;

/// <summary>Pictures that differ by platform: when started, every block's picture shows its Android version (this build's platform).</summary>
public sealed class ChangeImageAccordingOS : Component
{
    /// <summary>One picture and its two platform versions.</summary>
    public sealed class Block
    {
        public Image? _image;
        public Sprite? _sprite_iOS;
        public Sprite? _sprite_Android;
    }

    public Block[] _blocks = [];

    /// <summary>DECIDED: a block without a picture or without an Android version is skipped with a warning (its picture keeps the scene's).</summary>
    protected override void Start()
    {
        for (var i = 0; i < _blocks.Length; i++)
        {
            var block = _blocks[i];
            if (block?._image is null || block._sprite_Android is null)
            {
                Scene.Log.Warning($"### ChangeImageAccordingOS on {GameObject.Path}: block {i} has no picture or no Android version; skipped");
                continue;
            }
            block._image.Sprite = block._sprite_Android;
        }
    }
}
