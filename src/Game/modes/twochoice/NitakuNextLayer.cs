using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.TwoChoice;

/// <summary>
/// The two-choice explanation screen after a section is passed: the answer picture (from "illust/result/") and the
/// explanation; the progress: the section's cleared key, the selection moved on (at a stage's end to the next
/// stage's first section, opened, the finished stage's record completed), the resume position with it. Next: the
/// play screen, or the stage list after the list's last stage; with the reward lock, a stage it locked is offered
/// for a rewarded video instead.
/// </summary>
public sealed partial class NitakuNextLayer : NextScreen
{
    protected override ModeRoad Road => NitakuRoad.Road;

    protected override bool PlayIsMojiire() => false;

    protected override void EnterSection(StageData played, Section section, PlaySelection selection)
    {
        _checkRewardLock = false;
        ParticleManager.Instance.StopParticle();
        if (_panel is not null)
        {
            _panel.SetTitle(_titleText, selection.StageNumber + 1);
            _panel.SetText(section.Answer ?? "");
            _panel.ScrollToTop();
            if (_panel.Picture is { } picture)
            {
                picture.GameObject.SetActive(true);
                picture.Sprite = _panel.LoadPicture(ContentPicture.ResultFolder, ContentPicture.Name(section.AnswerImage));
            }
        }
        // The campaign section's attribution event, once.
        Services.CampaignEvent.Send(Scene, played, selection.Section, Services.CampaignSender.LanguageBare);
        PassPlayedSection(played);
        ApplyRewardLock();
    }

    /// <summary>The next play, or with a stage locked at this entry the offer to unlock it by a video.</summary>
    protected override void PlayNext()
    {
        if (_checkRewardLock)
        {
            OfferUnlock();
            return;
        }
        LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);
    }

    /// <summary>The explanation screen: the title, the answer picture, the explanation, list, share and next.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<NitakuNextLayer>(layers, theme.Paper, out var next);
        next._titleText = NitakuTexts.CasePrefix + "{0}";
        AnswerScreenLayout.Build(o, theme, 48, 600);
        return o;
    }
}
