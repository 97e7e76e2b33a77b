using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Aha;

/// <summary>
/// The change-spotting clear screen after the cushion: the clear sound and particle, the section's two answer pictures
/// (before and after), the stage's clear level, the selection moved on (a finished stage completed in the progress
/// records). Next leads to the next section, or after the exam list's last stage back to the title. No first answer,
/// class point, campaign event or review prompt.
/// </summary>
public sealed partial class AhaClearLayer : ClearScreen
{
    /// <summary>The answer pictures before and after the change.</summary>
    public Image? Before;
    public Image? After;

    protected override ModeRoad Road => AhaRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen, Road.Screens.Top];

    public override void Create() => this.BindButton(BtnNextName, OnPointerClickNext);

    /// <summary>
    /// Every entry: the base entry, the clear sound and particle, the two pictures of the section played, its clear
    /// level, and the position advance; passing a stage's end completes that stage's record.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        PlayParticleWhenSet();
        SoundManager.Instance.Play("stage_clear");
        var selection = Road.Selection;
        var section = selection.SectionOrLog(Scene, nameof(AhaClearLayer));
        if (section is null)
        {
            return;
        }
        SetPicture(Before, section.AnswerImage);
        SetPicture(After, section.AnswerImage2nd);
        var game = GameManager.Instance;
        var stage = selection.StageNumber;
        game.AddClearCount(stage, selection.Section);
        if (Road.AdvancePosition())
        {
            game.LevelCompleted(stage);
        }
    }

    private void SetPicture(Image? image, string? name)
    {
        if (image is not null)
        {
            image.Sprite = ContentPicture.Load(Scene, nameof(AhaClearLayer), AhaRoad.AnswerFolder, name);
        }
    }

    /// <summary>"btn_next" (after the click sound): after the exam list's last stage back to the title, else the next section.</summary>
    public void OnPointerClickNext()
    {
        if (Road.ReturnAtListEnd(Road.Screens.Top, saveResumeKeys: false))
        {
            return;
        }
        ModeRoad.MarkNextPlay();
        LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);
    }
}
