using Engine.Tweening;
using Engine.UI;
using Kuv.LayerUtility;

namespace Game.Framework;

/// <summary>The cross-fade panel: a full-screen picture that fades in, lets the screen switch, pauses and fades out.</summary>
public sealed partial class FadeLayer : LayerBase
{
    private Image? _bg;
    private int _running;

    public Image? Background => _bg;

    /// <summary>True from the start of a cross-fade until its end (the header's slide begins then); several may overlap.</summary>
    public bool IsCrossFading => _running > 0;

    public override void Create()
    {
        base.Create();
        _bg = GameObject.Find(Names.Background)?.GetComponent<Image>();
        if (_bg is null)
        {
            Scene.Log.Error("### FadeLayer has no child bg");
            return;
        }
        _bg.Enabled = false;
        FitImageToScreen(_bg.Transform);
    }

    /// <summary>
    /// Fades the panel in over T, switches to <paramref name="name"/> (header slide time 0.25), pauses T, fades out
    /// over T, then shows or hides the header (as the screen then shown has it, when it has a header of its own). T is
    /// the screen manager's fade time read now: the left screen's.
    /// </summary>
    public void CrossFade(string name, bool dispHeader) => CrossFade(dispHeader, () => LayerManager.Instance.SetLayer(name));

    /// <summary>The cross-fade of <see cref="CrossFade(string, bool)"/> with <paramref name="switchScreens"/> at its middle in place of the switch by name.</summary>
    public void CrossFade(bool dispHeader, Action switchScreens)
    {
        if (_bg is null)
        {
            switchScreens();
            UIManager.Instance.IsHeader = HeaderAfter(dispHeader);
            return;
        }
        var bg = _bg;
        _running++;
        bg.Enabled = true;
        UIManager.Instance.IsHeader = false;
        var t = LayerManager.Instance.FadeTime;
        var seq = Scene.Tweens.Sequence();
        seq.Append(bg.TweenFade(1f, t));
        seq.AppendCallback(() =>
        {
            switchScreens();
            UIManager.Instance.HeaderDispTime = 0.25f;
        });
        seq.AppendInterval(t);
        seq.Append(bg.TweenFade(0f, t));
        seq.AppendCallback(() =>
        {
            bg.Enabled = false;
            UIManager.Instance.IsHeader = HeaderAfter(dispHeader);
            _running--;
        });
    }

    // The screen shown at the end decides when it has a header of its own; else the caller's choice holds.
    private static bool HeaderAfter(bool dispHeader) => LayerManager.Instance.Current?.HeaderOnEntry ?? dispHeader;

    public void SetCover(float param, float time)
    {
        if (_bg is null)
        {
            return;
        }
        _bg.Enabled = true;
        _bg.TweenFade(param, time);
    }
}
