using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;

namespace Game.Kits.Dialogs;

/// <summary>
/// "ClassDialog": the class rise or fall. "bg" shows the backdrop of the change (<see cref="_bgs"/>: index 0 a fall,
/// 1 a rise), "class" the badge of the new class at its own size; "btn_close" hides it with its fade-out and gives
/// play input back 0.5 s later.
/// <para>DECIDED: besides the pictures the dialog names the change and the class in two optional texts, "headline"
/// ("クラスアップ！" or "クラスダウン…") and "classname" (the new class's name), so the player can read what happened.</para>
/// </summary>
public sealed partial class ClassDialog : DialogBase, IClassDialog
{
    public const int FallBackground = IClassDialog.FallBackground;
    public const int RiseBackground = IClassDialog.RiseBackground;
    public const string RiseHeadline = "クラスアップ！";
    public const string FallHeadline = "クラスダウン…";
    public const string ParticleName = "clear";
    public const float ParticleDelay = 0.1f;
    public const float PlayInputDelay = 0.5f;

    /// <summary>World position of the rise particle.</summary>
    public static readonly Vector3 ParticlePosition = new(0, 2, 10);

    /// <summary>Backdrops: index 0 shown for a fall, 1 for a rise (scene setting).</summary>
    public Sprite?[] _bgs = [];

    /// <summary>One badge per class, in the order of <see cref="VovezManager.ClassNames"/> (scene setting).</summary>
    public Sprite?[] _classImages = [];

    /// <summary>A rise also shows the "clear" particle.</summary>
    public bool useParticle;

    private Image? _bg;
    private Image? _class;
    private Text? _headline;
    private Text? _className;
    private float _particleScale = 1f;

    public Image? Background => _bg;

    public Image? ClassImage => _class;

    public override void Create()
    {
        base.Create();
        _bg = GameObject.Find(Names.Background)?.GetComponent<Image>();
        _class = GameObject.Find(Names.Class)?.GetComponent<Image>();
        _headline = GameObject.Find(Names.Headline)?.GetComponent<Text>();
        _className = GameObject.Find(Names.ClassName)?.GetComponent<Text>();
        if (_bg is null || _class is null)
        {
            Scene.Log.Error("### ClassDialog needs the pictures \"bg\" and \"class\"");
        }
        SetPointerClick(Names.BtnClose, OnPointerClickBtnClose);
    }

    /// <summary>
    /// "bg" shows <c>_bgs[bg]</c>, "class" shows <c>_classImages[classNumber]</c> at its own size. An index without a
    /// picture is logged and leaves that picture as it was.
    /// </summary>
    public void SetImage(int bg, int classNumber)
    {
        if (_bg is not null)
        {
            if (Picture(_bgs, bg, "_bgs") is { } backdrop)
            {
                _bg.Sprite = backdrop;
            }
        }
        if (_class is not null && Picture(_classImages, classNumber, "_classImages") is { } badge)
        {
            _class.Sprite = badge;
            _class.SetNativeSize();
        }
        if (_headline is not null)
        {
            _headline.Content = bg == FallBackground ? FallHeadline : RiseHeadline;
        }
        if (_className is not null && VovezManager.Exists)
        {
            var names = VovezManager.Instance.ClassNames;
            _className.Content = classNumber >= 0 && classNumber < names.Length ? names[classNumber] : "";
        }
    }

    private Sprite? Picture(Sprite?[] list, int index, string what)
    {
        if (index >= 0 && index < list.Length && list[index] is { } sprite)
        {
            return sprite;
        }
        Scene.Log.Error($"### ClassDialog: {what} has no picture {index} ({list.Length} set)");
        return null;
    }

    /// <summary>
    /// With <see cref="useParticle"/>: 0.1 s later the particle "clear" at world (0, 2, 10) with that scale, flying over
    /// the dialogs (a particle of the screens' layer would be hidden under this one and its dimmer).
    /// </summary>
    public void PlayParticle(float scale)
    {
        if (!useParticle)
        {
            return;
        }
        _particleScale = scale;
        Invoke(nameof(PlayClearParticle), ParticleDelay);
    }

    public void PlayClearParticle()
    {
        if (ParticleManager.Exists)
        {
            ParticleManager.Instance.PlayParticle(ParticleName, ParticlePosition, _particleScale, GameObject.Parent);
        }
    }

    /// <summary>Hides the dialog with its fade-out; play input comes back 0.5 s later.</summary>
    public void OnPointerClickBtnClose()
    {
        Invoke(nameof(SetIsPlaying), PlayInputDelay);
        Hide(true);
    }

    /// <summary>Gives play input back (<see cref="GameManager.isPlaying"/> = true).</summary>
    public void SetIsPlaying()
    {
        if (GameManager.Exists)
        {
            GameManager.Instance.isPlaying = true;
        }
    }
}
