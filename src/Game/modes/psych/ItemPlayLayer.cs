using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Psych;

/// <summary>
/// The item template's play screen "ItemPlayLayer" (<see cref="ItemDropPlayLayer"/>), played on the selected
/// section: the player drops one of the tray's items on the picture and confirms it; 0.1 s later the pick is judged
/// against the section's CorrectNumber and, with <see cref="_useAnswerLocation"/>, the answer rectangle, and 1 s
/// after that the clear or miss screen follows without a fade. Every entry counts "review_count"; every question
/// shown counts towards the plain status record's review period (<see cref="QuestionReviews"/>). Its clear, miss,
/// list and title names are the template's (<see cref="ItemTemplateRoad"/>), mapped by the scene onto its own.
/// </summary>
public sealed class ItemPlayLayer : ItemDropPlayLayer
{
    /// <summary>The text the question stands in when the question switch is off.</summary>
    public const string QuestionName = Names.QuestionText;

    // Scene settings.
    public bool _isEffect;
    public bool _isTitle;
    public bool _isQuestion = true;
    public bool _useAnswerLocation;

    /// <summary>Read by nothing.</summary>
    public bool _answerTypeTap;

    /// <summary>Copied from the game state when the screen is created; read by nothing.</summary>
    public bool isDebugMode;

    private readonly QuestionReviews _reviews = new();

    protected override ModeRoad Road => ItemTemplateRoad.Road;

    protected override bool UsesEffect => _isEffect;

    protected override bool UsesTitle => _isTitle;

    protected override bool UsesQuestion => _isQuestion;

    protected override bool EffectSkipsQuestion => false;

    protected override IReadOnlyList<string> TitleScreens { get; } = [ItemTemplateRoad.StageList, ItemTemplateRoad.Top];

    /// <summary>Questions shown since the last review request.</summary>
    public int ReviewCount => _reviews.Count;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, ReviewDialog.DialogName];

    public override void Create()
    {
        base.Create();
        isDebugMode = GameManager.Instance.isDebugMode;
    }

    /// <summary>Every entry counts "review_count".</summary>
    protected override void Entered(Section section) => GameManager.UpdateReviewCount();

    protected override void QuestionShown() => _reviews.Shown(Scene);

    /// <summary>0.1 s after yes: the pick judged; the clear or miss screen 1 s later.</summary>
    public override void CheckAnswer() => Invoke(IsRightPick() ? nameof(ShowClearLayer) : nameof(ShowMissLayer), SwitchDelay);

    /// <summary>
    /// The dropped item is the section's right one and, with <see cref="_useAnswerLocation"/>, its place in source
    /// pixels lies inside the answer rectangle (the halves truncated, edges included).
    /// </summary>
    public bool IsRightPick()
    {
        if (currentSectionData is not { } s || _selectedItemNum != s.CorrectNumber)
        {
            return false;
        }
        return !_useAnswerLocation || StagePicture.IsInsideAnswer(s, DroppedSourcePosition());
    }

    /// <summary>The dropped item's place in source-picture pixels (origin top left), through the picture's measurement.</summary>
    public System.Numerics.Vector2 DroppedSourcePosition()
    {
        if (AnswerImage is null)
        {
            return new System.Numerics.Vector2(float.NaN, float.NaN);
        }
        var p = AnswerImage.Transform.LocalPosition;
        return Picture.ToSourcePixels(new System.Numerics.Vector2(p.X, p.Y));
    }

    /// <summary>The clear screen, without a fade (once per entry, while the screen is shown).</summary>
    public void ShowClearLayer() => Round.ShowClear();

    /// <summary>The miss screen, without a fade (once per entry, while the screen is shown).</summary>
    public void ShowMissLayer() => Round.ShowMiss();

    /// <summary>The template's screen: five slots, the fifth reporting 5; no how-to button.</summary>
    public static GameObject Build(GameObject layers, Theme theme, GameObject? titleTemplate = null) =>
        Build<ItemPlayLayer, Item>(layers, theme, titleTemplate, fifthNumber: 5, howTo: false);
}
