using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;

namespace Game.Modes.Prize;

// The two machines: the pose every entry gives them, the capsule's sequence (started by the arm's) and the letter
// machine's pictures. Each sequence is made at the tap and runs on the tweens; the frames between only step it.
public sealed partial class GachaPlayLayer
{
    /// <summary>Where the capsule waits inside the machine, and its scale there.</summary>
    public static readonly Vector3 CapsuleStart = new(-120, -600, 0);
    public const float CapsuleStartScale = 1.5f;

    /// <summary>The two halves' places on a closed capsule.</summary>
    public const float TopY = 17.3f;
    public const float UnderY = -22.3f;

    /// <summary>From the capsule's start to the switch to the reveal; from the tap to it with the letter machine.</summary>
    public const float CapsuleTime = 3.5f;
    public const float LetterTime = 2.7f;

    private ArmAnimation? _arm;
    private RectTransform? _capsule;
    private Image? _capsuleTop;
    private Image? _capsuleUnder;
    private Sequence? _sequence;

    /// <summary>The capsule's sequence or the letter machine's, while it runs; null before and after.</summary>
    public Sequence? Machine => _sequence is { IsActive: true } running ? running : null;

    // The pose of this entry: the letter machine on its first picture, or the capsule closed inside the machine with
    // the pictures of the drawn rarity. DECIDED: the capsule is also turned back to 0 degrees, so every draw rolls it
    // a full turn; without rarities (or with a rarity that has no pictures) it shows the first pictures.
    private void PoseMachine()
    {
        var letter = _gachaType == Gacha.LetterGacha;
        GameObject.Find(Names.Gacha)?.SetActive(!letter);
        _letterGachaImage?.GameObject.SetActive(letter);
        if (letter)
        {
            if (_letterGachaImage is not null && _letterGachaSprite.Count > 0)
            {
                _letterGachaImage.Sprite = _letterGachaSprite[0];
            }
            else
            {
                Scene.Log.Error("### GachaPlayLayer: the letter machine has no pictures");
            }
            return;
        }
        if (_capsule is null)
        {
            Scene.Log.Error("### GachaPlayLayer: no capsule (Gacha/Capsule)");
            return;
        }
        _capsule.GameObject.SetSiblingIndex(1);
        _capsule.LocalPosition = CapsuleStart;
        _capsule.LocalScale = new Vector3(CapsuleStartScale, CapsuleStartScale, CapsuleStartScale);
        _capsule.LocalRotationZ = 0;
        if (_capsuleTop is not null)
        {
            _capsuleTop.Transform.LocalPosition = new Vector3(0, TopY, 0);
        }
        if (_capsuleUnder is not null)
        {
            _capsuleUnder.Transform.LocalPosition = new Vector3(0, UnderY, 0);
        }
        if (_capsuelImages.Count > 0)
        {
            var pictures = _capsuelImages[Math.Clamp(Rarity - 1, 0, _capsuelImages.Count - 1)];
            if (_capsuleTop is not null)
            {
                _capsuleTop.Sprite = pictures.Top;
            }
            if (_capsuleUnder is not null)
            {
                _capsuleUnder.Sprite = pictures.Under;
            }
        }
    }

    private void StopMachines()
    {
        _sequence?.Kill();
        _sequence = null;
        _arm?.Stop();
        Playing = false;
    }

    /// <summary>
    /// The capsule, from the arm's end: it drops, rolls out in front of the machine with a full turn, comes to the
    /// middle growing to 5, bounces, opens; the fade comes up and the reveal follows 3.5 s after the start.
    /// </summary>
    public void Gachapon()
    {
        if (_capsule is null)
        {
            Scene.Log.Error("### GachaPlayLayer: no capsule (Gacha/Capsule); the reveal follows");
            ToReveal();
            return;
        }
        var capsule = _capsule;
        var seq = Scene.Tweens.Sequence();
        seq.Insert(0f, capsule.TweenLocalMoveY(-800, 0.1f).SetEase(Ease.InQuad));
        seq.InsertCallback(0.1f, () => capsule.GameObject.SetSiblingIndex(3));
        seq.Insert(0.1f, capsule.TweenLocalMoveX(-400, 1f));
        seq.Insert(0.1f, capsule.TweenRotate(360, 1f, RotateMode.FastBeyond360));
        seq.Insert(1.1f, capsule.TweenLocalMove(Vector3.Zero, 0.5f));
        seq.Insert(1.1f, capsule.TweenScale(5f, 0.5f));
        for (var k = 0; k < 4; k++)
        {
            seq.Insert(1.6f + 0.2f * k, capsule.TweenScaleY(k % 2 == 0 ? 4f : 5f, 0.2f));
        }
        if (_capsuleUnder is not null)
        {
            seq.Insert(2.4f, _capsuleUnder.Transform.TweenLocalMoveY(-400, 0.6f));
        }
        if (_capsuleTop is not null)
        {
            seq.Insert(2.4f, _capsuleTop.Transform.TweenLocalMoveY(400, 0.6f));
        }
        if (_fade is not null)
        {
            seq.Insert(2.5f, _fade.TweenFade(1f, 1f));
        }
        seq.InsertCallback(CapsuleTime, ToReveal);
        seq.SetLink(GameObject);
        _sequence = seq;
    }

    /// <summary>
    /// The letter machine: 0.2 s later its pictures flip through once in 1.5 s, ending on the last; the fade comes up
    /// and the reveal follows 2.7 s after the tap.
    /// </summary>
    public void LetterGacha()
    {
        var seq = Scene.Tweens.Sequence();
        var image = _letterGachaImage;
        var pictures = _letterGachaSprite;
        if (image is not null && pictures.Count > 0)
        {
            var shown = 0f;
            seq.Insert(0.2f, Scene.Tweens.To(() => shown, v =>
            {
                shown = v;
                image.Sprite = pictures[Math.Clamp((int)v, 0, pictures.Count - 1)];
            }, pictures.Count, 1.5f).SetEase(Ease.Linear));
        }
        if (_fade is not null)
        {
            seq.Insert(1.7f, _fade.TweenFade(1f, 1f));
        }
        seq.InsertCallback(LetterTime, ToReveal);
        seq.SetLink(GameObject);
        _sequence = seq;
    }

    private void ToReveal()
    {
        _sequence = null;
        Playing = false;
        LayerManager.Instance.SetLayer(nameof(GachaNextLayer));
    }
}
