using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Services;

namespace Game.Modes.Psych;

/// <summary>
/// The psychology test's result screen "ItemShinriNextLayer": the chosen item's result text (Answer1st to Answer3rd
/// for items 1 to 3, Answer4th for any other number) over this play's screenshot (none, or a file that cannot be
/// read, hides the picture, logged); the progress the records' way (the resume position one on when the player was
/// at it, the clear level, the selection moved on, the stage completed at its end, the resume keys saved); the
/// campaign event of the section. Next: the stage list after the list's last stage (the selection and the resume
/// position back to the first stage), else the play screen.
/// </summary>
public sealed class ItemShinriNextLayer : NextScreen
{
    protected override ModeRoad Road => PsychRoad.Road;

    protected override bool PlayIsMojiire() => false;

    /// <summary>The result text of item <paramref name="item"/>.</summary>
    public static string ResultText(Section section, int item) => (item switch
    {
        1 => section.Answer1st,
        2 => section.Answer2nd,
        3 => section.Answer3rd,
        _ => section.Answer4th,
    }) ?? "";

    protected override void EnterSection(StageData played, Section section, PlaySelection selection)
    {
        var index = selection.Section;
        _panel?.SetTitle(_titleText, selection.StageNameNumber + 1);
        _panel?.SetText(ResultText(section, GameManager.Instance.SelectedItemNumber));
        ShowCapture();
        Scene.Log.Info(selection.StageNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        PassPlayedSection(played);
        CampaignEvent.Send(Scene, played, index, CampaignSender.MainBare);
    }

    // This play's capture on the picture, or no picture.
    private void ShowCapture()
    {
        if (_panel?.Picture is not { } picture)
        {
            return;
        }
        var shot = ItemShinriManager.Exists && !ItemShinriManager.Instance.useIllustImage
            ? null
            : GameManager.Instance.ResultShot.Load(Scene.Services, Scene.Log);
        picture.Sprite = shot;
        picture.GameObject.SetActive(shot is not null);
    }

    /// <summary>The next section or stage: a cross-fade to the play screen with the header shown.</summary>
    protected override void PlayNext() => LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ItemShinriNextLayer>(layers, theme.Paper, out var next);
        next._titleText = "しんりテスト " + PsychTexts.CasePrefix + "{0}";
        AnswerScreenLayout.Build(o, theme, 44, 640);
        return o;
    }
}
