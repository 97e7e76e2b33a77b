using Engine.Core;
using Engine.UI;

namespace Game;

/// <summary>A button's sound: at creation it adds to the standard button on its object a click listener that plays <see cref="soundId"/>.</summary>
public sealed class ButtonSound : Component
{
    public string soundId = "btn_click";

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        if (button is null)
        {
            Scene.Log.Warning($"### ButtonSound on {GameObject.Path}: no button; the sound {soundId} is never played");
            return;
        }
        button.OnClick.AddListener(() => SoundManager.Instance.Play(soundId));
    }
}
