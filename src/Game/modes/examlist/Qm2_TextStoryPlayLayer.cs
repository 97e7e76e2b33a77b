using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.ExamList;

/// <summary>
/// "Qm2_TextStoryPlayLayer": the text stories of the document's story list, as the tall-picture set's title opens
/// them under the review flag, with a picture panel "Present" that slides up over the answer ("Answer/btn_present")
/// and down again ("Present/btn_close") over the dimmer "fade". While the panel is open, next and a second open are
/// ignored; a preparation hides it, an entry leaves it as it is.
/// </summary>
public sealed class Qm2_TextStoryPlayLayer : TextStoryLayer
{
    public const string Present = "Present";
    public const string PresentPicture = "Present/bg/illust";
    public const string BtnPresent = "Answer/btn_present";
    public const string BtnClose = "Present/btn_close";
    public const string Fade = "fade";

    /// <summary>Where the panel waits below the screen.</summary>
    public const float HiddenY = -1200f;

    private GameObject? _present;
    private Image? _picture;
    private Image? _fade;
    private Sequence? _slide;

    /// <summary>The picture panel is open (from the start of its opening to the end of its closing).</summary>
    public bool IsPresent { get; private set; }

    protected override int StoryCount => Stories.Count;

    protected override Story StoryAt(int index) => Stories.Of(index);

    /// <summary>Once: the story screen's creation and the picture panel's two buttons.</summary>
    public override void Create()
    {
        base.Create();
        _present = GameObject.Find(Present);
        _picture = GameObject.Find(PresentPicture)?.GetComponent<Image>();
        _fade = GameObject.Find(Fade)?.GetComponent<Image>();
        SetPointerUp(BtnPresent, OpenPresent);
        SetPointerUp(BtnClose, ClosePresent);
    }

    /// <summary>The preparation: the story's, and the picture panel hidden.</summary>
    public override void PreInitialize()
    {
        base.PreInitialize();
        _slide?.Kill();
        _present?.SetActive(false);
        _fade?.GameObject.SetActive(false);
        IsPresent = false;
    }

    /// <summary>Next is ignored while the picture panel is open.</summary>
    public override void OnClickNext()
    {
        if (!IsPresent)
        {
            base.OnClickNext();
        }
    }

    /// <summary>"Answer/btn_present", ignored while open: the story's picture, the panel from below over the dimmer (0.5 s).</summary>
    public void OpenPresent()
    {
        if (IsPresent || _present is null)
        {
            return;
        }
        IsPresent = true;
        if (_picture is not null && Current is { } story)
        {
            _picture.Sprite = ContentPicture.Load(Scene, GameObject.Name, ContentPicture.StageFolder, story.Illust);
        }
        if (_fade is not null)
        {
            _fade.GameObject.SetActive(true);
            _fade.Alpha = 0f;
        }
        _present.Transform.LocalPosition = new Vector3(0, HiddenY, 0);
        _present.SetActive(true);
        _slide?.Kill();
        _slide = Scene.Tweens.Sequence();
        _slide.Append(_present.Transform.TweenLocalMoveY(0f, 0.5f));
        if (_fade is not null)
        {
            _slide.Join(_fade.TweenFade(0.9f, 0.5f));
        }
    }

    /// <summary>"Present/btn_close": the panel down (0.4 s) while the dimmer fades (0.5 s); then hidden and closed.</summary>
    public void ClosePresent()
    {
        if (!IsPresent || _present is null)
        {
            return;
        }
        _slide?.Kill();
        _slide = Scene.Tweens.Sequence();
        _slide.Append(_present.Transform.TweenLocalMoveY(HiddenY, 0.4f));
        if (_fade is not null)
        {
            _slide.Join(_fade.TweenFade(0f, 0.5f));
        }
        _slide.InsertCallback(0.5f, () =>
        {
            _present.SetActive(false);
            _fade?.GameObject.SetActive(false);
            IsPresent = false;
        });
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = BuildStory<Qm2_TextStoryPlayLayer>(layers, theme, out _, StoryPaths.Standard);
        var answer = o.Find(Names.Answer)!;
        UiKit.Button("btn_present", answer, theme, "絵を見る", new Vector2(300, 90), new Vector2(0, -300), theme.Muted);
        var fade = UiBuild.FullPanel(Fade, o, Color.Black.WithAlpha(0f), raycast: false);
        fade.GameObject.SetActive(false);
        var present = UiBuild.Fill(Present, o);
        var bg = UiBuild.Panel("bg", present, new Vector2(700, 1000), new Vector2(0, 60), theme.Paper);
        var picture = UiBuild.Panel("illust", bg.GameObject, new Vector2(660, 880), new Vector2(0, 40), Color.White, raycast: false);
        picture.PreserveAspect = true;
        UiKit.Button("btn_close", present, theme, "閉じる", new Vector2(300, 90), new Vector2(0, -520), theme.Accent);
        present.SetActive(false);
        return o;
    }
}
