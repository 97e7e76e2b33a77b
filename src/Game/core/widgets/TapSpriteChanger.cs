using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game;

/// <summary>
/// A tap-through picture sequence (a tutorial's pages). The scene binds a tap to <see cref="OnClickEvent"/>; the
/// count lives as long as the object.
/// </summary>
public sealed class TapSpriteChanger : Component
{
    public Sprite?[] _sprites = [];
    public Image? _target;
    public int _tapcount;

    /// <summary>
    /// Counts the tap; while the count is below the number of pictures the target shows picture [count]; the tap
    /// that reaches it marks the tutorial played ("is_tutorial_played") and deactivates this object. Takes effect at once.
    /// </summary>
    public void OnClickEvent()
    {
        _tapcount += 1;
        if (_tapcount < _sprites.Length)
        {
            if (_target is null)
            {
                Scene.Log.Error($"### TapSpriteChanger on {GameObject.Path}: no target picture");
                return;
            }
            _target.Sprite = _sprites[_tapcount];
            return;
        }
        GameManager.SetTutorialPlayed();
        GameObject.SetActive(false);
    }
}
