using System.Numerics;
using Engine.Particles;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;

namespace Game.Modes.ExamList;

// The six scenes, each a fixed timeline of steps run one after another, stepped each frame (nothing is made while a
// scene runs): a start step sets the pictures and the character's place with both images transparent; the rest waits,
// fades, moves and scales (the tweens' default curve) and plays the particles; it ends with both images transparent
// and the check of what follows. What a start step leaves alone (the scales, the background's place) stays as the
// scene before left it.
public sealed partial class ExamOpeningLayer
{
    private enum Op
    {
        Wait,
        FadeBackground,
        FadeCharacter,
        MoveCharacter,
        ScaleCharacter,
        MoveBackground,
        ScaleBackground,
        Particles,
    }

    /// <summary>How long a step takes: the wait W, the fade F, or its own seconds.</summary>
    private enum Length
    {
        W,
        F,
        Own,
    }

    // One step: what it does, how long, its end value (a place, or a scale in X) or the particle set.
    private readonly record struct Step(Op Op, Length Length, float Seconds = 0, float X = 0, float Y = 0, int Set = 0);

    private static Step Wait(float seconds) => new(Op.Wait, Length.Own, seconds);

    private static readonly Step WaitW = new(Op.Wait, Length.W);
    private static readonly Step BackgroundIn = new(Op.FadeBackground, Length.F);
    private static readonly Step CharacterIn = new(Op.FadeCharacter, Length.F);

    /// <summary>A particle of a set: its name, world place (x, y; z is 5) and scale.</summary>
    private readonly record struct Burst(string Name, float X, float Y, float Scale = 1f);

    private static readonly Burst[][] Bursts =
    [
        [new(EmojiParticles.Cute, 0, 2), new(EmojiParticles.Heart, 0.95f, 0.5f), new(EmojiParticles.Drool, -1, -1.35f)],
        [new(EmojiParticles.Cute, 0, 2), new(EmojiParticles.Heart, 1.25f, -1.12f), new(EmojiParticles.Drool, -1.1f, -0.5f)],
        [new(EmojiParticles.Cute, 0, 1.75f), new(EmojiParticles.Drool, 0.95f, -1.1f), new(EmojiParticles.Heart, -1.15f, -1.25f)],
        [new(EmojiParticles.Cute, 0, 2), new(EmojiParticles.Heart, -0.95f, 1.15f), new(EmojiParticles.Drool, 1.1f, -1.35f)],
        [new(Kits.Ui.ClearParticle.Name, 0, 2, 2f)],
    ];

    // Scene n's background, the character's start place, and its steps after the start step.
    private static readonly (int Background, Vector2 Start, Step[] Steps)[] Scenes =
    [
        (0, new(200, -40), [WaitW, BackgroundIn, WaitW, CharacterIn, new(Op.MoveCharacter, Length.F, X: 50, Y: -40), new(Op.Particles, Length.Own, Set: 0), WaitW]),
        (1, new(150, -40), [WaitW, BackgroundIn, WaitW, CharacterIn, new(Op.Particles, Length.Own, Set: 1), WaitW]),
        (2, new(0, -40), [WaitW, BackgroundIn, WaitW, CharacterIn, new(Op.ScaleCharacter, Length.F, X: 1.3f), new(Op.Particles, Length.Own, Set: 2), WaitW]),
        (3, new(300, -40), [WaitW, BackgroundIn, WaitW, CharacterIn, new(Op.MoveCharacter, Length.F, X: 50, Y: -40), new(Op.Particles, Length.Own, Set: 3), WaitW]),
        (3, new(0, -100),
        [
            WaitW, BackgroundIn,
            new(Op.MoveBackground, Length.Own, 0.5f, -100, 350), Wait(0.51f),
            new(Op.MoveBackground, Length.Own, 0.5f, 250, -200), Wait(0.51f),
            new(Op.MoveBackground, Length.Own, 0.5f, 0, 0), Wait(0.51f),
            new(Op.Particles, Length.Own, Set: 4), WaitW, CharacterIn, new(Op.MoveCharacter, Length.F, X: 55, Y: -40), WaitW,
        ]),
        (1, new(0, -100),
        [
            WaitW, BackgroundIn,
            new(Op.ScaleBackground, Length.Own, 0.1f, 1), Wait(0.11f), new(Op.ScaleBackground, Length.Own, 0.1f, 1.5f), Wait(0.11f),
            new(Op.ScaleBackground, Length.Own, 0.1f, 1), Wait(0.11f), new(Op.ScaleBackground, Length.Own, 0.1f, 1.5f), Wait(0.11f),
            new(Op.ScaleBackground, Length.Own, 0.1f, 1), Wait(0.11f), new(Op.ScaleBackground, Length.Own, 0.1f, 1.5f), Wait(0.11f),
            new(Op.ScaleBackground, Length.Own, 0.1f, 1), Wait(0.11f),
            new(Op.Particles, Length.Own, Set: 4), WaitW, CharacterIn, WaitW,
        ]),
    ];

    // The running scene: its steps, the step and the time in it, and the value the step started from.
    private Step[]? _steps;
    private int _step;
    private float _stepTime;
    private Vector3 _from;
    private float _fromAlpha;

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

    // The start step of scene num, then its steps from the first.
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
        var (background, start, steps) = Scenes[num - 1];
        SetPictures(background, charNum);
        Place(_character, start);
        if (num == 3)
        {
            _character.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1);
        }
        if (num is 5 or 6)
        {
            _background.Transform.LocalScale = new Vector3(2, 2, 1);
        }
        SetAlpha(_character, 0f);
        SetAlpha(_background, 0f);
        _steps = steps;
        _stepTime = 0f;
        BeginStep(0);
    }

    // The running scene's step: its time moves on by dt and, as steps end, the next ones begin.
    private void StepScene(float dt)
    {
        if (_steps is null)
        {
            return;
        }
        _stepTime += dt;
        // A step that ends may end its scene and begin the next one: the steps are read anew each time.
        while (_steps is { } steps && _step < steps.Length)
        {
            var step = steps[_step];
            var length = LengthOf(step);
            Apply(step, length <= 0f ? 1f : Math.Min(1f, _stepTime / length));
            if (_stepTime < length)
            {
                return;
            }
            _stepTime -= length;
            BeginStep(_step + 1);
        }
    }

    private void BeginStep(int index)
    {
        _step = index;
        if (_steps is null || index >= _steps.Length)
        {
            EndScene();
            return;
        }
        var step = _steps[index];
        switch (step.Op)
        {
            case Op.FadeBackground:
                _fromAlpha = _background!.Alpha;
                break;
            case Op.FadeCharacter:
                _fromAlpha = _character!.Alpha;
                break;
            case Op.MoveCharacter:
                _from = _character!.Transform.LocalPosition;
                break;
            case Op.ScaleCharacter:
                _from = _character!.Transform.LocalScale;
                break;
            case Op.MoveBackground:
                _from = _background!.Transform.LocalPosition;
                break;
            case Op.ScaleBackground:
                _from = _background!.Transform.LocalScale;
                break;
            case Op.Particles:
                PlayBursts(Bursts[step.Set]);
                break;
        }
    }

    // The step at the share t (0 to 1) of its length, on the tweens' default curve.
    private void Apply(Step step, float t)
    {
        var k = Easing.Evaluate(Ease.OutQuad, t);
        switch (step.Op)
        {
            case Op.FadeBackground:
                _background!.Alpha = _fromAlpha + (1f - _fromAlpha) * k;
                break;
            case Op.FadeCharacter:
                _character!.Alpha = _fromAlpha + (1f - _fromAlpha) * k;
                break;
            case Op.MoveCharacter:
                _character!.Transform.LocalPosition = Vector3.Lerp(_from, new Vector3(step.X, step.Y, _from.Z), k);
                break;
            case Op.ScaleCharacter:
                _character!.Transform.LocalScale = Vector3.Lerp(_from, new Vector3(step.X, step.X, step.X), k);
                break;
            case Op.MoveBackground:
                _background!.Transform.LocalPosition = Vector3.Lerp(_from, new Vector3(step.X, step.Y, _from.Z), k);
                break;
            case Op.ScaleBackground:
                _background!.Transform.LocalScale = Vector3.Lerp(_from, new Vector3(step.X, step.X, step.X), k);
                break;
        }
    }

    private float LengthOf(Step step) => step.Length switch
    {
        Length.W => _waitTime,
        Length.F => _fadeInTime,
        _ => step.Seconds,
    };

    private void EndScene()
    {
        _steps = null;
        SetAlpha(_character, 0f);
        SetAlpha(_background, 0f);
        CheckFinish();
    }

    private void StopScene() => _steps = null;

    // The screen's own copies of the particles, made before its first slideshow (with room for all their particles)
    // and played again at each burst.
    private readonly Dictionary<string, ParticleSystem> _particles = new(StringComparer.Ordinal);

    private void PrepareParticles()
    {
        foreach (var set in Bursts)
        {
            foreach (var b in set)
            {
                if (_particles.ContainsKey(b.Name) || ParticleManager.Instance.KeepParticle(b.Name) is not { } made)
                {
                    continue;
                }
                made.Emit(made.MaxParticles);
                made.Clear();
                _particles[b.Name] = made;
            }
        }
    }

    private void PlayBursts(Burst[] bursts)
    {
        foreach (var b in bursts)
        {
            if (_particles.TryGetValue(b.Name, out var system))
            {
                ParticleManager.Replay(system, new Vector3(b.X, b.Y, 5), b.Scale);
            }
        }
    }
}
