/*
 * Covers the screens with one picture until a tap or a direct call ends it. A copy of the template
 * gets its picture through SetImage and its follow-up through Callback; Close then hides it, runs
 * Callback and destroys it, while ShowStartDialog opens the start dialog without running Callback.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;

namespace Game.Kits.Screens;

/// <summary>A frontispiece picture shown before a listed stage's first question; closing it runs its callback.</summary>
public sealed partial class FrontispieceLayer : Component
{

    public Sprite[] frontispieceSprite = [];

    public Action? Callback { get; set; }

    /// <summary>
    /// A clone starts without a callback, so Callback has to be set on the copy, after cloning.
    /// </summary>
    protected override void OnCloned(Component source) => Callback = null;

    /// <summary>A tap on the frontispiece closes it (template setting).</summary>
    public bool _closeOnTap;

    protected override void Start()
    {
        if (_closeOnTap)
        {
            TapBinding.TapTarget(GameObject).RegisterCallback(CustomClickEvent.CallbackType.PointerClick, Close, CustomClickEvent.Animation.None);
        }
    }

    protected override void OnEnable()
    {
        GameManager.Instance.isPlaying = false;
        UIManager.Instance.DialogDispTime = 0.5f;
        if (UIManager.Instance.OverFade is not null)
        {
            UIManager.Instance.OverFade.Enabled = true;
        }
    }

    public void SetImage(int num)
    {
        var image = GetComponent<Image>();
        // Counted from 0: with three pictures 0 to 2 are valid, while 3 is logged and leaves the
        // shown picture unchanged.
        if (image is null || num < 0 || num >= frontispieceSprite.Length)
        {
            Scene.Log.Error($"### frontispiece picture {num} is missing");
            return;
        }
        image.Sprite = frontispieceSprite[num];
    }

    public void Close()
    {
        // The object is hidden before Callback runs, so a second tap or a Close from inside
        // Callback ends here instead of running it again.
        if (!GameObject.ActiveSelf)
        {
            return;
        }
        GameObject.SetActive(false);
        Callback?.Invoke();
        Scene.Destroy(GameObject);
    }

    public void ShowStartDialog()
    {
        UIManager.Instance.ShowDialog(nameof(Dialogs.StartDialog));
        Scene.Destroy(GameObject);
    }
}
