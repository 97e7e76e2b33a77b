using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Psych;

/// <summary>
/// The psychology test's play screen "ItemShinriPlayLayer" (<see cref="ItemDropPlayLayer"/>): four items (or one,
/// in the fifth slot) to drop on the picture; nothing is judged. Yes captures the screen at the end of the frame 0.1
/// s later into the screenshot file (<see cref="ResultShot"/>) and 1 s after that the teaser screen follows without a
/// fade; a failed capture still leads there. Each entry drops a capture of an earlier play still on its way. The
/// tutorial opens by itself for the section whose SectionID is 1 in the first stage. The mode's switches are
/// <see cref="ItemShinriManager"/>'s.
/// </summary>
public sealed class ItemShinriPlayLayer : ItemDropPlayLayer
{
    /// <summary>The tray shows four items at most (the fifth slot holds the single item).</summary>
    public const int ItemSlots = 4;

    private static ItemShinriManager? Switches => ItemShinriManager.Exists ? ItemShinriManager.Instance : null;

    protected override ModeRoad Road => PsychRoad.Road;

    protected override bool UsesEffect => Switches?.useEffect ?? false;

    protected override bool UsesTitle => Switches?.useTitle ?? false;

    protected override bool UsesQuestion => Switches?.useQuestion ?? false;

    protected override int? ShownSlots => ItemSlots;

    protected override IReadOnlyList<string> TitleScreens { get; } = [nameof(ItemShinriStageSelectLayer), nameof(ItemShinriTopLayer)];

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, nameof(ItemShinriConfirmLayer), TutorialDialog.DialogName];

    /// <summary>The round's outcome is the teaser screen (nothing is judged right or wrong).</summary>
    protected override PlayRoundRules Rules(PlayRoundRules road) =>
        road with { ClearScreen = nameof(ItemShinriConfirmLayer), MissScreen = nameof(ItemShinriConfirmLayer) };

    /// <summary>Once: the shared creation and the how-to button.</summary>
    public override void Create()
    {
        base.Create();
        SetPointerClick(Names.BtnHowTo, OnPointerClickBtnHowTo);
    }

    /// <summary>A capture of an earlier play still on its way is dropped: the result shows only this play's.</summary>
    protected override void Entered(Section section) => GameManager.Instance.ResultShot.Forget();

    /// <summary>The section whose SectionID is 1 in the first stage opens the tutorial by itself.</summary>
    protected override void AfterEntry(Section section)
    {
        if (section.SectionID == 1 && Road.Selection.StageNumber == 0)
        {
            OnPointerClickBtnHowTo();
        }
    }

    /// <summary>"btn_howto": the click sound and "TutorialDialog" (slide time 0.5 s).</summary>
    public void OnPointerClickBtnHowTo()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(TutorialDialog.DialogName);
    }

    /// <summary>0.1 s after yes: the teaser screen scheduled 1 s from now, and the capture started (at this frame's end).</summary>
    public override void CheckAnswer()
    {
        Invoke(nameof(ShowConfirmLayer), SwitchDelay);
        GameManager.Instance.ResultShot.Take(Scene.Services, Scene.Log);
    }

    /// <summary>The teaser screen, without a fade (once per entry, while the screen is shown).</summary>
    public void ShowConfirmLayer() => Round.ShowClear();

    public static GameObject Build(GameObject layers, Theme theme, GameObject? titleTemplate) =>
        Build<ItemShinriPlayLayer, ItemShinri>(layers, theme, titleTemplate, fifthNumber: 1, howTo: true);
}
