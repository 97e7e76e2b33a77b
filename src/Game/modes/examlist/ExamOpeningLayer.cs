using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Kuv.LayerUtility;

namespace Game.Modes.ExamList;

/// <summary>
/// "ExamOpeningLayer", the first screen of the exam list: a slideshow of scenes drawn at random (a background and a
/// character with particle effects) over a music clip of its own, handing over to the hub's top screen (a switch at
/// once) with the first scene that ends after the music has begun to fade out. It takes no tap. The music source is a
/// child of the screen, so the hand-over silences it.
/// </summary>
public sealed partial class ExamOpeningLayer : LayerBase
{
    /// <summary>The screen the slideshow hands over to.</summary>
    public const string TopScreen = "VovezTopLayer";

    /// <summary>Phase time of the cross-fade that leaves this screen.</summary>
    public const float LeaveFadeTime = 0.75f;

    /// <summary>Pictures a slideshow needs of each kind.</summary>
    public const int PicturesNeeded = 4;

    /// <summary>Seconds between two looks at the music when a scene ends before it plays.</summary>
    public const float RecheckTime = 1f;

    // Scene settings.

    /// <summary>Character pictures; the first four are used.</summary>
    public List<Sprite> _characterList = [];

    /// <summary>Background pictures; the first four are used.</summary>
    public List<Sprite> _backgroundList = [];

    /// <summary>The character image.</summary>
    public Image? _character;

    /// <summary>The background image.</summary>
    public Image? _background;

    /// <summary>Every pause between the steps of a scene.</summary>
    public float _waitTime = 1.75f;

    /// <summary>Every picture fade-in and every character motion of a scene.</summary>
    public float _fadeInTime = 2.5f;

    /// <summary>The music player (its source is the child "Music").</summary>
    public OpeningMusic? Music;

    /// <summary>The scene running now: 1 to 6, 0 before the first.</summary>
    public int SceneNumber { get; private set; }

    /// <summary>The character index of the scene running now.</summary>
    public int CharacterNumber { get; private set; }

    /// <summary>Scenes started since the screen was entered.</summary>
    public int ScenesRun { get; private set; }

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [TopScreen];

    /// <summary>Once: both images transparent at once (the base creation is not run: the screen has no meter).</summary>
    public override void Create()
    {
        SetAlpha(_character, 0f);
        SetAlpha(_background, 0f);
    }

    /// <summary>
    /// Every entry: the base entry steps; the banner; the next cross-fade's time 0.75 s; the music started at its
    /// first clip; the slideshow from its first scene.
    /// DECIDED: without a clip, or with fewer than four pictures of a kind, there is no slideshow to show: that is
    /// logged and the screen hands over at once.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        global::Game.Ads.AdvertisingManager.Instance.ShowBanner();
        LayerManager.Instance.FadeTime = LeaveFadeTime;
        if (_characterList.Count < PicturesNeeded || _backgroundList.Count < PicturesNeeded)
        {
            Scene.Log.Error($"### ExamOpeningLayer: {_backgroundList.Count} backgrounds and {_characterList.Count} characters, {PicturesNeeded} of each needed; no slideshow");
            HandOver();
            return;
        }
        if (Music is null || !Music.StartSoundNum(0, Scene.Services.Platform.Random))
        {
            Scene.Log.Error("### ExamOpeningLayer: no music clip; no slideshow");
            HandOver();
            return;
        }
        ScenesRun = 0;
        PrepareParticles();
        SceneReset();
    }

    /// <summary>Each frame while the screen is shown: the music steps, then the running scene.</summary>
    protected override void Update()
    {
        var dt = (float)Scene.Clock.DeltaTime;
        Music?.Step(dt);
        StepScene(dt);
    }

    /// <summary>
    /// At the end of every scene, by the music's state: while it plays, a scene from 1 to 6 and a character from 0 to
    /// 3 are drawn (a scene may follow itself) and run; once it fades out or has ended, the hub's top screen follows
    /// at once. DECIDED: while the music waits, fades in or is paused, the music is looked at again a second later,
    /// rather than leaving the screen blank.
    /// </summary>
    public void CheckFinish()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }
        switch (Music?.State)
        {
            case OpeningMusic.BGM_STATE.NOW_PLAY:
                var random = Scene.Services.Platform.Random;
                var scene = random.Range(1, 6);
                var character = random.Range(0, PicturesNeeded - 1);
                ShowAnimation(scene, character);
                break;
            case OpeningMusic.BGM_STATE.FADE_OUT:
            case OpeningMusic.BGM_STATE.END:
            case null:
                HandOver();
                break;
            default:
                Invoke(nameof(CheckFinish), RecheckTime);
                break;
        }
    }

    private void HandOver()
    {
        StopScene();
        LayerManager.Instance.SetLayer(TopScreen);
    }

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image is not null)
        {
            image.Alpha = alpha;
        }
    }

    private static void Place(Image? image, Vector2 at)
    {
        if (image is not null)
        {
            image.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        }
    }
}
