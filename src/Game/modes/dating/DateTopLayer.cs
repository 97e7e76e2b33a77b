using Game.Kits.Screens;

namespace Game.Modes.Dating;

/// <summary>
/// The main dating mode's title screen "DateTopLayer": the partner gender is chosen by one of two start buttons
/// ("btn_start_m" offers the female partners, "btn_start_w" the male ones), and the list of that gender follows once
/// the content is loaded; the music switch and the privacy and store links; the banner at every entry.
/// </summary>
public sealed partial class DateTopLayer : DatingTopBase
{
    /// <summary>Nothing reads it.</summary>
    public bool _startToPlay;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, DatingRoad.Road.StageListScreen];

    /// <summary>Once: no part is being played; the buttons bound on release; the stored sound setting applied.</summary>
    public override void Create()
    {
        base.Create();
        DateManager.Instance.CurrentPlayMode = DateManager.DateType.None;
        SetPointerUp(Names.BtnStartM, OnPointerUpBtnStartM);
        SetPointerUp(Names.BtnStartW, OnPointerUpBtnStartW);
        BindLinks();
    }

    /// <summary>"btn_start_m": the female partners.</summary>
    public void OnPointerUpBtnStartM() => StartWith(DateManager.GenderType.Female);

    /// <summary>"btn_start_w": the male partners.</summary>
    public void OnPointerUpBtnStartW() => StartWith(DateManager.GenderType.Male);

    /// <summary>
    /// The start: nothing before the content is loaded or while an earlier start is on its way; otherwise the
    /// partner gender set, the click sound, the selection at the resume position, "Data Check" logged, and the list
    /// prepared and 0.1 s later switched to at once.
    /// </summary>
    private void StartWith(DateManager.GenderType gender)
    {
        var game = GameManager.Instance;
        if (!game.LoadDone || IsStarting)
        {
            return;
        }
        DateManager.Instance.CurrentGenderMode = gender;
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        DatingRoad.Road.Selection.Select(game.LastCompletedStage, game.LastCompletedSection);
        Scene.Log.Info("Data Check");
        StartPlay(DatingRoad.Road.StageListScreen, crossFade: false);
    }
}
