using System.Numerics;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Tall;

// Entry: the picture at its own size, the prompt, the dots and the intro or question that follows.
public sealed partial class Qm2_PlayLayer
{
    /// <summary>
    /// Every entry, in order: the base entry; "review_count" + 1; the picture placed and the content scrolled back
    /// to the top; the prompt (once per run, from the tall part on); the dots; the cleared count; the intro when the
    /// player comes from the list or the title; after a retry the question at once, after a next step the question
    /// or, at a stage's first section, the intro (one intro per entry). DECIDED: a stage that cannot be played is
    /// logged and leaves the screen with its back button usable.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        GameManager.UpdateReviewCount();
        var gm = GameManager.Instance;
        _questionAsked = false;
        _introStarted = false;
        _round.Begin();
        _intro.Stop(Scene);
        UIManager.Instance.CallbackBtnBack = _round.Back;
        var selection = Road.Selection;
        var stage = selection.Stage;
        if (stage?.Section is not { Count: > 0 } sections)
        {
            _round.NothingToPlay(selection.StageNumber, stage is null);
            return;
        }
        if (selection.Section < 0 || selection.Section >= sections.Count)
        {
            selection.SelectSection(0);
        }
        PlacePicture(stage, sections[selection.Section]);
        if (_frontispieceNum.Length == 0)
        {
            Scene.Log.Error("### Qm2_PlayLayer: no frontispiece stages are set; no tall part and no frontispieces");
        }
        var tall = selection.StageNumber + 1 >= TallFrom;
        if (_useShowScrollPrompt && tall)
        {
            ShowPrompt();
        }
        PlaceDots(tall, sections.Count, selection.Section);
        if (_parts.ClearText is { } count)
        {
            count.Content = Road.ClearCounterText();
        }
        var layers = LayerManager.Instance;
        if (layers.PrevLayerIs(nameof(Qm2_StageSelectLayer)) || layers.PrevLayerIs(nameof(Qm2_TopLayer)))
        {
            ShowTitle();
        }
        if (gm.IsRetry || gm.IsNext)
        {
            if (gm.IsRetry || selection.Section != 0)
            {
                ShowQuestion();
            }
            else if (!_introStarted)
            {
                ShowTitle();
            }
            gm.IsRetry = false;
            gm.IsNext = false;
        }
    }

    /// <summary>
    /// The stage's picture (or the section's, when the stage has none) at its own size, hanging from the content's
    /// top; the content as tall as the picture and back at the top. A picture that cannot be loaded is logged and the
    /// view's rectangle stands in for it.
    /// </summary>
    private void PlacePicture(StageData stage, Section section)
    {
        if (_picture.Image is not { } image)
        {
            return;
        }
        var name = string.IsNullOrEmpty(stage.Illust) ? section.Illust : stage.Illust;
        image.Sprite = ContentPicture.Load(Scene, nameof(Qm2_PlayLayer), ContentPicture.StageFolder, name);
        var size = image.Sprite is { } sprite ? sprite.Bounds * 100f : ViewRect.Size;
        image.Transform.SizeDelta = size;
        image.Transform.AnchoredPosition = new Vector2(image.Transform.AnchoredPosition.X, -size.Y / 2);
        if (image.Sprite is null)
        {
            Scene.Log.Error($"### Qm2_PlayLayer: stage {Road.Selection.StageNumber} has no picture to show; the view's rectangle stands in");
            _picture.MeasureRectangle();
        }
        else
        {
            _picture.Measure();
        }
        if (_content is not null)
        {
            _content.SizeDelta = new Vector2(_content.SizeDelta.X, size.Y);
            _content.AnchoredPosition = Vector2.Zero;
        }
    }

    // Before the tall part: one dot per section, centred 130 apart, the current one lit; from it on, none.
    private void PlaceDots(bool tall, int count, int current)
    {
        var row = GameObject.Find(Names.Dots);
        row?.SetActive(!tall);
        if (tall)
        {
            return;
        }
        _progressList = ProgressDots.Fit(Scene, _progressList, count);
        Dots.Place(_progressList, count, current, _progresOffImage, _progresOnImage, _progresOffColor, _progresOnColor);
    }
}
