using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;

namespace Game.Kits.Screens;

/// <summary>
/// The stage intro of the picture play screens before a stage's first question, in its two kinds:
/// <list type="bullet">
/// <item>the title effect on the screen itself: the picture under its effect ("_EffectAmount" 1), the title plate
/// opening with the case number and the stage name, then the picture back to scale 1 and plain, the header shown,
/// the dimmer to 0.8 and the question (<see cref="RunEffect"/>);</item>
/// <item>overlays made from templates under "OverUI": a frontispiece for each listed stage number, then the case
/// title card; each leads on to the question when it closes (<see cref="ShowOverlays"/>).</item>
/// </list>
/// The screen keeps one and says what asks its question; <see cref="Stop"/> ends an intro whose screen was left.
/// </summary>
public sealed class StageIntro
{
    public const string EffectAmount = "_EffectAmount";

    private readonly List<GameObject> _overlays = new();
    private Sequence? _effect;

    /// <param name="picture">The stage picture (its scale and effect are animated).</param>
    /// <param name="plate">The title plate "Title".</param>
    /// <param name="plateText">Its text "Title/txt_title" (the stage name).</param>
    /// <param name="stageText">The case number "StageText".</param>
    /// <param name="touchBlock">The input blocker shown while the effect runs.</param>
    public StageIntro(Image? picture, Image? plate, Text? plateText, Text? stageText, GameObject? touchBlock)
    {
        Picture = picture;
        Plate = plate;
        PlateText = plateText;
        StageText = stageText;
        TouchBlock = touchBlock;
    }

    public Image? Picture { get; }

    public Image? Plate { get; }

    public Text? PlateText { get; }

    public Text? StageText { get; }

    public GameObject? TouchBlock { get; }

    /// <summary>
    /// The pieces as a play begins, before any intro: <paramref name="cover"/> active but clear and not drawn as an
    /// image, the plate, its text and the case number hidden (the number at scale 1), the picture shown.
    /// </summary>
    public void ResetPieces(Image? cover)
    {
        if (cover is not null)
        {
            cover.GameObject.SetActive(true);
            cover.Color = Color.Clear;
            cover.Enabled = false;
        }
        Plate?.GameObject.SetActive(false);
        PlateText?.GameObject.SetActive(false);
        StageText?.GameObject.SetActive(false);
        Picture?.GameObject.SetActive(true);
        if (StageText is not null)
        {
            StageText.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Sets the stage picture's scale (2 before the title effect shrinks it into place, 1 otherwise).</summary>
    public void SetPictureScale(float s)
    {
        if (Picture is not null)
        {
            Picture.Transform.LocalScale = new Vector3(s, s, 1);
        }
    }

    /// <summary>The overlays this intro made that are still there.</summary>
    public IReadOnlyList<GameObject> Overlays
    {
        get
        {
            _overlays.RemoveAll(o => o.IsDestroyed);
            return _overlays;
        }
    }

    /// <summary>True while the title effect's sequence runs.</summary>
    public bool EffectRunning => _effect is { IsActive: true };

    /// <summary>
    /// The title effect. <paramref name="full"/>: wait 0.3 s, show the plate and open it (vertical scale 0 to 1 over
    /// 0.5 s), show the case number and the stage name, wait 2 s, close the plate and the number (0.5 s, not waited
    /// for), wait 1 s, then <see cref="Finish"/> over 0.5 s (the dimmer over 0.3 s): the question 3.8 s after the
    /// start. Short: the next-play flag <c>IsRetry</c> cleared, the header shown, plate, number and name shown and
    /// closed over 0.01 s, 2 s later <see cref="Finish"/> over 0.01 s.
    /// </summary>
    public void RunEffect(Scene scene, string stageName, bool full, Action ask)
    {
        if (PlateText is not null)
        {
            PlateText.Content = stageName;
        }
        Picture?.SetMaterialFloat(EffectAmount, 1f);
        TouchBlock?.SetActive(true);
        _effect?.Kill();
        var seq = scene.Tweens.Sequence();
        _effect = seq;
        if (!full)
        {
            GameManager.Instance.IsRetry = false;
            UIManager.Instance.IsHeader = true;
            Plate?.GameObject.SetActive(true);
            StageText?.GameObject.SetActive(true);
            PlateText?.GameObject.SetActive(true);
            if (Plate is not null)
            {
                seq.Join(Plate.Transform.TweenScaleY(0f, 0.01f));
            }
            if (StageText is not null)
            {
                seq.Join(StageText.Transform.TweenScaleY(0f, 0.01f));
            }
            seq.AppendInterval(2f);
            seq.AppendCallback(() => Finish(scene, 0.01f, 0.01f, ask));
            return;
        }
        seq.AppendInterval(0.3f);
        seq.AppendCallback(() =>
        {
            Plate?.GameObject.SetActive(true);
            if (Plate is not null)
            {
                Plate.Transform.LocalScale = Plate.Transform.LocalScale with { Y = 0f };
            }
        });
        if (Plate is not null)
        {
            seq.Append(Plate.Transform.TweenScaleY(1f, 0.5f));
        }
        seq.AppendCallback(() =>
        {
            StageText?.GameObject.SetActive(true);
            PlateText?.GameObject.SetActive(true);
        });
        seq.AppendInterval(2f);
        seq.AppendCallback(() =>
        {
            Plate?.Transform.TweenScaleY(0f, 0.5f);
            StageText?.Transform.TweenScaleY(0f, 0.5f);
        });
        seq.AppendInterval(1f);
        seq.AppendCallback(() => Finish(scene, 0.5f, 0.3f, ask));
    }

    // The end of the effect: the picture back to scale 1 and plain, the header, the dimmer to 0.8, the question. The
    // blocker only covers the effect: play must be reachable once the question is asked.
    private void Finish(Scene scene, float time, float dimTime, Action ask)
    {
        if (Picture is not null)
        {
            Picture.Transform.TweenScale(1f, time);
            var image = Picture;
            scene.Tweens.To(() => image.GetMaterialFloat(EffectAmount), v => image.SetMaterialFloat(EffectAmount, v), 0f, time);
        }
        UIManager.Instance.IsHeader = true;
        UIManager.Instance.OverFade?.TweenFade(0.8f, dimTime);
        TouchBlock?.SetActive(false);
        _effect = null;
        ask();
    }

    /// <summary>
    /// The overlays under <paramref name="overUi"/>: with <paramref name="frontispiece"/>, one frontispiece (picture k)
    /// for each position k of <paramref name="frontispieceNum"/> whose value is <paramref name="stageNumber"/>, each
    /// leading to <paramref name="frontispieceClosed"/>; without <paramref name="card"/> only the first is made. Then
    /// with <paramref name="card"/> the title card, filled with the stage number and name, above them. Returns true
    /// when an overlay was made (it leads on), false when nothing was made and the caller asks its question at once.
    /// A missing template or "OverUI" is logged and makes nothing.
    /// </summary>
    public bool ShowOverlays(Scene scene, GameObject? overUi, OverlaySettings settings, int stageNumber, string stageName,
        Action frontispieceClosed, Action<PlayTitleLayer> cardMade)
    {
        if ((settings.Frontispiece || settings.Card) && overUi is null)
        {
            scene.Log.Error("### stage intro: no OverUI to lay the intro over; the question is asked at once");
            return false;
        }
        var made = false;
        if (settings.Frontispiece && settings.FrontispieceTemplate is not null)
        {
            for (var k = 0; k < settings.FrontispieceNum.Count; k++)
            {
                if (settings.FrontispieceNum[k] != stageNumber)
                {
                    continue;
                }
                var o = scene.Instantiate(settings.FrontispieceTemplate, overUi!);
                _overlays.Add(o);
                var front = o.GetComponent<FrontispieceLayer>();
                if (front is not null)
                {
                    front.SetImage(k);
                    front.Callback = frontispieceClosed;
                    made = true;
                }
                if (!settings.Card)
                {
                    return made;
                }
            }
        }
        if (!settings.Card)
        {
            return made;
        }
        if (settings.CardTemplate is null)
        {
            scene.Log.Error("### stage intro: no title card template");
            return made;
        }
        var copy = scene.Instantiate(settings.CardTemplate, overUi!);
        _overlays.Add(copy);
        if (copy.GetComponent<PlayTitleLayer>() is { } card)
        {
            card.SetText(stageNumber, stageName);
            cardMade(card);
        }
        return true;
    }

    /// <summary>The intro of a screen that was left: its effect ends where it is (no question follows) and its overlays go.</summary>
    public void Stop(Scene scene)
    {
        _effect?.Kill();
        _effect = null;
        TouchBlock?.SetActive(false);
        foreach (var o in Overlays)
        {
            scene.Destroy(o);
        }
        _overlays.Clear();
    }

    /// <summary>What the overlays are: the frontispieces (by stage numbers counted from 1) and the title card.</summary>
    public readonly record struct OverlaySettings(bool Frontispiece, IReadOnlyList<int> FrontispieceNum, GameObject? FrontispieceTemplate,
        bool Card, GameObject? CardTemplate);
}
