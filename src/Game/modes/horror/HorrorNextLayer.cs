using Game.Ads;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Horror;

/// <summary>
/// The horror answer screen after a clear: the answer picture and explanation of the section just played; the resume
/// position moving on when the player was at it (for the run: the mode writes no resume keys), the stage's clear
/// level, the campaign event ("level_start_" + id, once per install), the selection moved to the next section or
/// stage; the banner in place of the rectangle when the content says so, the interstitial cadence and the class
/// rank. Next leads to the next section (its door or neighbour card on the way), or after the exam list's last stage
/// back to the title; the list button leads to the title.
/// </summary>
public sealed partial class HorrorNextLayer : NextScreen
{
    protected override ModeRoad Road => HorrorRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen, Road.Screens.Top];

    protected override bool PlayIsMojiire() => false;

    /// <summary>The next play: the flags set by the next button, a cross-fade to the play screen with the header.</summary>
    protected override void PlayNext() => LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);

    /// <summary>
    /// The section just played, in order: the answer (the picture named by AnswerImage, or by Answer2Image when that
    /// is empty, from the mode's answer folder); the resume advance; the clear level; the campaign event; the position
    /// advance over the exam stage; the banner in place of the rectangle with RectangleOn 1; the interstitial cadence;
    /// the class rank (which may show "ClassDialog").
    /// </summary>
    protected override void EnterSection(StageData played, Section section, PlaySelection selection)
    {
        ShowHorrorAnswer(section, selection.StageNameNumber + 1);
        ModeRoad.AdvanceResume();
        GameManager.Instance.AddClearCount(selection.StageNumber, selection.Section);
        CampaignEvent.Send(Scene, played, selection.Section, CampaignSender.MainPrefixed);
        Road.AdvancePosition();
        var ads = AdvertisingManager.Instance;
        var status = RemoteDataManager.Instance.GetStatus();
        if (status?.RectangleOn == 1)
        {
            ads.ShowBanner();
            ads.HideRectangle();
        }
        ads.CountInterstitial(status?.InterstitialCount ?? 0);
        VovezManager.Instance.SetClass(true);
    }

    // The title, the explanation and the answer picture.
    private void ShowHorrorAnswer(Section section, int titleNumber)
    {
        if (_panel is null)
        {
            return;
        }
        _panel.SetTitle(_titleText, titleNumber);
        _panel.SetText(section.Answer ?? "");
        var name = ContentPicture.Name(section.AnswerImage);
        if (name.Length == 0)
        {
            name = ContentPicture.Name(section.Answer2Image);
        }
        if (_panel.Picture is { } picture)
        {
            picture.GameObject.SetActive(true);
            picture.Sprite = _panel.LoadPicture(HorrorRoad.AnswerFolder, name);
        }
    }

    /// <summary>
    /// "btn_next" (after the click sound): the rectangle hidden and the banner shown; after the exam list's last stage
    /// the resume position and selection go back to the first stage and the title follows; otherwise the next section.
    /// </summary>
    public override void OnPointerClickBtnNext()
    {
        var ads = AdvertisingManager.Instance;
        ads.HideRectangle();
        ads.ShowBanner();
        if (Road.ReturnAtListEnd(Road.Screens.Top, saveResumeKeys: false))
        {
            return;
        }
        if (!_hasSection)
        {
            Road.DropNextPlay();
            return;
        }
        ModeRoad.MarkNextPlay();
        PlayNext();
    }

    /// <summary>"btn_list" (after the click sound): the title, then the rectangle hidden and the banner shown.</summary>
    public override void OnPointerClickBtnList()
    {
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, true);
        var ads = AdvertisingManager.Instance;
        ads.HideRectangle();
        ads.ShowBanner();
    }
}
