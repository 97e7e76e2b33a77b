using Engine.Core;
using Engine.UI;
using Game.Framework;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// The profile screen, shown with <c>LayerManager.SetLayer("ProfileLayer")</c>. Its rows and footer are composed in
/// the scene under <see cref="CANVAS_SCROLLVIEW_PATH"/>; the screen only adds a way back: "btn_back" returns to the
/// screen shown before it.
/// </summary>
public sealed partial class ProfileLayer : LayerBase
{
    public const string CANVAS_SCROLLVIEW_PATH = "ScrollView/Viewport/Content/";

    /// <summary>The scroll view's content that holds the rows.</summary>
    public RectTransform? _contentRectTransform;

    /// <summary>The row template the scene composes the rows from.</summary>
    public GameObject? Listitem;

    public Text? _footerText;

    public bool _isFirstOpen = true;

    public override void Create()
    {
        base.Create();
        SetPointerClick(Names.BtnBack, OnPointerClickBtnBack);
    }

    /// <summary>"btn_click", then the previous screen at once; with no previous screen nothing changes (logged).</summary>
    public void OnPointerClickBtnBack()
    {
        var layers = LayerManager.Instance;
        var previous = layers.PrevLayerName;
        if (previous is null || previous == GameObject.Name)
        {
            Scene.Log.Warning("### ProfileLayer: there is no screen to go back to");
            return;
        }
        SoundManager.Instance.Play("btn_click");
        layers.SetLayer(previous);
    }
}
