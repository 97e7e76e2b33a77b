namespace Game.Framework;

/// <summary>A tap target placed in the scene: the default press animation and no actions of its own.</summary>
public class Kuv_Button : CustomClickEvent
{
    protected override void Start()
    {
        RegisterCallback(CallbackType.PointerClick, OnClick, Animation.Default);
        RegisterCallback(CallbackType.PointerDown, OnDown, Animation.Default);
        RegisterCallback(CallbackType.PointerEnter, OnEnter, Animation.Default);
        RegisterCallback(CallbackType.PointerExit, OnExit, Animation.Default);
        RegisterCallback(CallbackType.PointerUp, OnUp, Animation.Default);
    }

    private void OnClick()
    {
    }

    private void OnDown()
    {
    }

    private void OnEnter()
    {
    }

    private void OnExit()
    {
    }

    private void OnUp()
    {
    }
}
