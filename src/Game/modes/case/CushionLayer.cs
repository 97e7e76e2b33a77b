using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Case;

/// <summary>
/// The in-between screen "CushionLayer" of two roads: after a clear of the base mode (on to the answer screen or
/// the item mode's play screen) and after an answer of the diagnosis mode's question screen (on to the next
/// question, back to the same one, or at the stage's end to the confirm screen). Which of its four buttons (yes,
/// no, list, next) a scene shows and binds decides the road. Its entry sends the campaign event of the section once.
/// </summary>
public sealed partial class CushionLayer : LayerBase
{
    public const string ShindanSummaryPlayLayerName = "ShindanSummaryPlayLayer";
    public const string ItemPlayLayerName = "ItemPlayLayer";

    /// <summary>Seconds from the yes or no button to the question screen.</summary>
    public const float QuestionDelay = 0.3f;

    /// <summary>Seconds from the yes that ends a stage to the confirm screen.</summary>
    public const float ConfirmDelay = 0.2f;

    /// <summary>The cushion's buttons a scene can bind.</summary>
    [Flags]
    public enum CushionButtons
    {
        None = 0,
        Yes = 1,
        No = 2,
        List = 4,
        Next = 8,
    }

    /// <summary>Scene setting: the buttons the scene shows and binds; the others are hidden.</summary>
    public CushionButtons _buttons = CushionButtons.None;

    private bool _taken;

    private static ModeRoad Road => CaseRoad.Road;

    /// <summary>True once a button was taken on this entry: the others wait for its switch.</summary>
    public bool IsTaken => _taken;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets
    {
        get
        {
            var names = new List<string>();
            if ((_buttons & (CushionButtons.Yes | CushionButtons.No)) != 0)
            {
                names.Add(ShindanSummaryPlayLayerName);
            }
            if (_buttons.HasFlag(CushionButtons.Yes))
            {
                names.Add(nameof(ConfirmLayer));
            }
            if (_buttons.HasFlag(CushionButtons.List))
            {
                names.Add(Road.StageListScreen);
            }
            if (_buttons.HasFlag(CushionButtons.Next))
            {
                names.Add(ItemPlayLayerName);
                names.Add(Road.Screens.Next);
            }
            return names;
        }
    }

    /// <summary>
    /// Once: the buttons of <see cref="_buttons"/> are bound (each with the click sound first) and the others hidden.
    /// No base creation step (the screen has no class-point meter).
    /// </summary>
    public override void Create()
    {
        Bind(CushionButtons.Yes, Names.BtnYes, OnPointerClickBtnYes);
        Bind(CushionButtons.No, Names.BtnNo, OnPointerClickBtnNo);
        Bind(CushionButtons.List, Names.BtnList, OnPointerClickBtnList);
        Bind(CushionButtons.Next, Names.BtnNext, OnPointerClickBtnNext);
    }

    private void Bind(CushionButtons button, string name, Action action)
    {
        if (_buttons.HasFlag(button))
        {
            // One button per entry: a second tap on any button before the first one's switch would advance twice.
            this.BindButton(name, () =>
            {
                _taken = true;
                action();
            }, () => _taken);
        }
        else
        {
            GameObject.Find(name)?.SetActive(false);
        }
    }

    /// <summary>Every entry: the base entry steps, the buttons free again, and the campaign event of the current section (both roads of the event, once).</summary>
    public override void Initialize()
    {
        base.Initialize();
        _taken = false;
        var selection = Road.Selection;
        CampaignEvent.Send(Scene, selection.Stage, selection.Section, CampaignSender.Cushion);
    }

    /// <summary>
    /// Yes (the diagnosis road, <see cref="ModeRoad.PassQuestion"/>): the resume position moves on when the player
    /// was at this question; the stage's clear level rises; then the next question (0.3 seconds later, header shown)
    /// while the stage has one within its question total, else the stage is completed (the selection moves to the
    /// following stage at its first section) and the confirm screen follows 0.2 seconds later. The resume keys are
    /// saved either way, as the next button saves them.
    /// </summary>
    public void OnPointerClickBtnYes()
    {
        if (!Road.PassQuestion(Road.Selection.Stage))
        {
            Invoke(nameof(SetNextLayer), QuestionDelay);
            return;
        }
        Invoke(nameof(SetConfirmLayerLayer), ConfirmDelay);
    }

    /// <summary>No: the same question again 0.3 seconds later, header hidden; nothing is saved.</summary>
    public void OnPointerClickBtnNo() => Invoke(nameof(SetBackLayer), QuestionDelay);

    /// <summary>List: the stage list with the header shown; the selection stays.</summary>
    public void OnPointerClickBtnList() => LayerManager.Instance.ChangeLayer(Road.StageListScreen, true);

    /// <summary>
    /// Next (the item road): while the section's SectionID is below the stage's section count, the next section is
    /// selected, the resume keys saved, the next-step flag set and the item play screen follows (header shown);
    /// otherwise the answer screen, with the selection unchanged.
    /// </summary>
    public void OnPointerClickBtnNext()
    {
        var selection = Road.Selection;
        var count = selection.Stage?.Section?.Count ?? 0;
        if (selection.SectionData is { } section && section.SectionID < count)
        {
            selection.SelectSection(selection.Section + 1);
            var game = GameManager.Instance;
            game.SaveResumePosition();
            game.Save();
            selection.IsNext = true;
            LayerManager.Instance.ChangeLayer(ItemPlayLayerName, true);
            return;
        }
        LayerManager.Instance.ChangeLayer(Road.Screens.Next, true);
    }

    /// <summary>The next question: a cross-fade to the question screen with the header shown.</summary>
    public void SetNextLayer() => LayerManager.Instance.ChangeLayer(ShindanSummaryPlayLayerName, true);

    /// <summary>The same question again: a cross-fade to the question screen with the header hidden.</summary>
    public void SetBackLayer() => LayerManager.Instance.ChangeLayer(ShindanSummaryPlayLayerName, false);

    /// <summary>The stage's end: a cross-fade to the confirm screen with the header shown.</summary>
    public void SetConfirmLayerLayer() => LayerManager.Instance.ChangeLayer(nameof(ConfirmLayer), true);
}
