using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's prologue "ToolPrologueLayer": a slideshow of the scene's pictures, one tap ("btn_next" or the
/// picture "btn_bg", on release) per picture once the content is loaded; after the last the title screen 0.1 s
/// after it was prepared. No sound.
/// </summary>
public sealed class ToolPrologueLayer : LayerBase
{
    public const string PictureName = "prologue";
    public const string BtnNext = "btn_next";
    public const string BtnBg = "btn_bg";

    /// <summary>The slideshow, in order; the first is shown when the screen opens.</summary>
    public Sprite?[] _prologueImages = [];

    private int _prologueCount;
    private Image? _prologue;

    private static Kits.Road.ModeRoad Road => ToolRoad.Road;

    /// <summary>The index of the picture shown.</summary>
    public int PrologueCount => _prologueCount;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.Screens.Top];

    public override void Create()
    {
        base.Create();
        _prologue = GameObject.Find(PictureName)?.GetComponent<Image>();
        _prologueCount = 0;
        if (_prologue is not null && _prologueImages.Length > 0)
        {
            _prologue.Sprite = _prologueImages[0];
        }
        SetPointerUp(BtnNext, OnPointerUpBtnNext);
        SetPointerUp(BtnBg, OnPointerUpBtnNext);
    }

    /// <summary>The next picture; past the last the title screen.</summary>
    public void OnPointerUpBtnNext()
    {
        if (!GameManager.Instance.LoadDone)
        {
            return;
        }
        _prologueCount += 1;
        if (_prologueCount < _prologueImages.Length)
        {
            if (_prologue is not null)
            {
                _prologue.Sprite = _prologueImages[_prologueCount];
            }
            return;
        }
        if (_prologueCount > _prologueImages.Length)
        {
            return;
        }
        LayerManager.Instance.PreInitialize(Road.Screens.Top);
        Invoke(nameof(ShowTop), ToolSplashLayer.PrepareTime);
    }

    public void ShowTop() => LayerManager.Instance.SetLayer(Road.Screens.Top);

    /// <summary>The prologue: the picture over the whole screen (its own tap target) and the next button.</summary>
    public static GameObject Build(GameObject layers, Theme theme, Sprite?[] pictures)
    {
        var o = UiKit.Screen<ToolPrologueLayer>(layers, theme.Ink, out var prologue);
        prologue._prologueImages = pictures;
        var bg = UiBuild.Panel(BtnBg, o, new Vector2(750, 1000), new Vector2(0, 60), Color.Clear);
        bg.PreserveAspect = true;
        UiBuild.Panel(PictureName, o, new Vector2(750, 1000), new Vector2(0, 60), Color.White, raycast: false).PreserveAspect = true;
        UiKit.Button(BtnNext, o, theme, "つぎへ", new Vector2(300, 96), new Vector2(0, -540), theme.Accent, 40);
        return o;
    }
}
