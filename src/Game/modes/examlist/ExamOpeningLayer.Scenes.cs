using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;

namespace Game.Modes.ExamList;

// The six scenes, each one tween sequence: its start step sets the pictures and the character's place with both
// images transparent; the rest waits, fades and moves; it ends with both images transparent and the check of what
// follows. What a start step leaves alone (the scales, the background's place) stays as the scene before left it.
public sealed partial class ExamOpeningLayer
{
    /// <summary>A particle of a scene: its name, world place (x, y; z is 5) and scale.</summary>
    private readonly record struct Burst(string Name, float X, float Y, float Scale = 1f);

    private static readonly Burst[][] Bursts =
    [
        [new(EmojiParticles.Cute, 0, 2), new(EmojiParticles.Heart, 0.95f, 0.5f), new(EmojiParticles.Drool, -1, -1.35f)],
        [new(EmojiParticles.Cute, 0, 2), new(EmojiParticles.Heart, 1.25f, -1.12f), new(EmojiParticles.Drool, -1.1f, -0.5f)],
        [new(EmojiParticles.Cute, 0, 1.75f), new(EmojiParticles.Drool, 0.95f, -1.1f), new(EmojiParticles.Heart, -1.15f, -1.25f)],
        [new(EmojiParticles.Cute, 0, 2), new(EmojiParticles.Heart, -0.95f, 1.15f), new(EmojiParticles.Drool, 1.1f, -1.35f)],
        [new(Kits.Ui.ClearParticle.Name, 0, 2, 2f)],
    ];

    /// <summary>0: the slideshow from its start; 1 to 6: that scene with character <paramref name="charNum"/>; other numbers nothing.</summary>
    public void ShowAnimation(int num, int charNum)
    {
        switch (num)
        {
            case 0:
                SceneReset();
                break;
            case >= 1 and <= 6:
                RunScene(num, charNum);
                break;
        }
    }

    /// <summary>The slideshow's start: the first background and character, the character at (100, -40), both transparent; then scene 1 with character 0.</summary>
    public void SceneReset()
    {
        SetPictures(0, 0);
        Place(_character, new Vector2(100, -40));
        SetAlpha(_character, 0f);
        SetAlpha(_background, 0f);
        RunScene(1, 0);
    }

    private void SetPictures(int background, int character)
    {
        if (_background is not null)
        {
            _background.Sprite = _backgroundList[background];
        }
        if (_character is not null)
        {
            _character.Sprite = _characterList[Math.Clamp(character, 0, PicturesNeeded - 1)];
        }
    }

    private void RunScene(int num, int charNum)
    {
        if (_background is null || _character is null)
        {
            Scene.Log.Error("### ExamOpeningLayer: no background or character image");
            HandOver();
            return;
        }
        SceneNumber = num;
        CharacterNumber = charNum;
        ScenesRun++;
        _scene?.Kill();
        var bg = _background;
        var ch = _character;
        var w = _waitTime;
        var f = _fadeInTime;
        var seq = Scene.Tweens.Sequence();
        _scene = seq;
        var (background, start) = num switch
        {
            1 => (0, new Vector2(200, -40)),
            2 => (1, new Vector2(150, -40)),
            3 => (2, new Vector2(0, -40)),
            4 => (3, new Vector2(300, -40)),
            5 => (3, new Vector2(0, -100)),
            _ => (1, new Vector2(0, -100)),
        };
        seq.AppendCallback(() =>
        {
            SetPictures(background, charNum);
            Place(ch, start);
            if (num == 3)
            {
                ch.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1);
            }
            if (num is 5 or 6)
            {
                bg.Transform.LocalScale = new Vector3(2, 2, 1);
            }
            SetAlpha(ch, 0f);
            SetAlpha(bg, 0f);
        });
        seq.AppendInterval(w);
        seq.Append(bg.TweenFade(1f, f));
        switch (num)
        {
            case 1:
            case 4:
                CharacterIn(seq, ch, w, f);
                seq.Append(ch.Transform.TweenLocalMove(new Vector3(50, -40, 0), f));
                Particles(seq, Bursts[num - 1]);
                seq.AppendInterval(w);
                break;
            case 2:
                CharacterIn(seq, ch, w, f);
                Particles(seq, Bursts[1]);
                seq.AppendInterval(w);
                break;
            case 3:
                CharacterIn(seq, ch, w, f);
                seq.Append(ch.Transform.TweenScale(1.3f, f));
                Particles(seq, Bursts[2]);
                seq.AppendInterval(w);
                break;
            case 5:
                foreach (var at in new[] { new Vector3(-100, 350, 0), new Vector3(250, -200, 0), Vector3.Zero })
                {
                    seq.Append(bg.Transform.TweenLocalMove(at, 0.5f));
                    seq.AppendInterval(0.51f);
                }
                Particles(seq, Bursts[4]);
                seq.AppendInterval(w);
                seq.Append(ch.TweenFade(1f, f));
                seq.Append(ch.Transform.TweenLocalMove(new Vector3(55, -40, 0), f));
                seq.AppendInterval(w);
                break;
            default:
                foreach (var scale in new[] { 1f, 1.5f, 1f, 1.5f, 1f, 1.5f, 1f })
                {
                    seq.Append(bg.Transform.TweenScale(scale, 0.1f));
                    seq.AppendInterval(0.11f);
                }
                Particles(seq, Bursts[4]);
                seq.AppendInterval(w);
                seq.Append(ch.TweenFade(1f, f));
                seq.AppendInterval(w);
                break;
        }
        seq.AppendCallback(() =>
        {
            SetAlpha(ch, 0f);
            SetAlpha(bg, 0f);
            CheckFinish();
        });
    }

    // Wait, then the character fades in.
    private static void CharacterIn(Sequence seq, Image ch, float w, float f)
    {
        seq.AppendInterval(w);
        seq.Append(ch.TweenFade(1f, f));
    }

    private static void Particles(Sequence seq, Burst[] bursts) => seq.AppendCallback(() =>
    {
        foreach (var b in bursts)
        {
            ParticleManager.Instance.PlayParticle(b.Name, new Vector3(b.X, b.Y, 5), b.Scale);
        }
    });
}
