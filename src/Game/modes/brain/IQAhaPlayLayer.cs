using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;
using Game.Content;

namespace Game.Modes.Brain;

/// <summary>
/// "IQAhaPlayLayer": a picture slowly fades into a changed copy of itself during the show timer; then a grid of 49
/// cells lies over it and one tap decides: right when the cell is one of the section's nine answer values (every
/// field counts, so a field left 0 makes cell 0 right).
/// </summary>
public sealed partial class IQAhaPlayLayer : IQPlayLayerBase
{
    public const string PictureFolderName = "illust/aha/";
    public const string LookText = "よ~く見て！";
    public const int CellCount = 49;
    public const int GridSide = 7;

    /// <summary>Seconds the front picture takes to fade out (0.1 s longer than the show timer).</summary>
    public const float FadeTime = 3.1f;

    /// <summary>Seconds the front picture takes to come back at the end of a play.</summary>
    public const float BackTime = 0.1f;

    // Scene values: the front picture (before the change), the picture beneath (after it) and the cell grid.
    public Image? _stageImage;
    public Image? _answerImage;
    public GameObject? _numberBox;

    protected override float StartDelay => 0.5f;

    protected override bool HasTimeBar => true;

    protected override string MemoriseTitle => LookText;

    protected override string AnswerTitle => (currentSectionData?.Answer ?? "") + (currentSectionData?.Question ?? "");

    protected override IEnumerable<(string Path, int Number)> TapTargets() => Targets(Names.Cell, 0, CellCount - 1);

    /// <summary>The cell grid shown exactly in the answer phase.</summary>
    public void SetBox(bool isPlaying) => _numberBox?.SetActive(isPlaying);

    protected override void Prepare(Section section)
    {
        SetBox(false);
        _answerList.Clear();
        _answerList.AddRange(section.Answers());
        if (_stageImage is not null)
        {
            _stageImage.KillTweens();
            _stageImage.Color = _stageImage.Color with { A = 1f };
            _stageImage.Sprite = Load(section.Panel_String_2);
        }
        if (_answerImage is not null)
        {
            _answerImage.Sprite = Load(section.Panel_String_1);
        }
        SetTimer();
    }

    private Engine.Rendering.Sprite? Load(string? name)
    {
        if (string.IsNullOrEmpty(name) || !Engine.Resources.ResourceStore.IsSafeName(name))
        {
            Scene.Log.Error($"### {GameObject.Name}: picture name is missing or unsafe: '{LogText.Escape(name)}'");
            return null;
        }
        return Scene.Services.Resources.LoadSprite(PictureFolderName + name);
    }

    /// <summary>The show timer starts and the front picture fades out over <see cref="FadeTime"/>.</summary>
    protected override void BeginShow()
    {
        StartShowTimer();
        if (_stageImage is not null)
        {
            _stageImage.KillTweens();
            _stageImage.TweenFade(0f, FadeTime);
        }
    }

    protected override void EndShow() => SetBox(true);

    protected override void JudgeTap(int num)
    {
        _answerCount += 1;
        Decide(_answerList.Contains(num));
    }

    /// <summary>The front picture's tweens stop and it comes back over <see cref="BackTime"/>.</summary>
    public void DoKill()
    {
        if (_stageImage is null)
        {
            return;
        }
        _stageImage.KillTweens();
        _stageImage.TweenFade(1f, BackTime);
    }

    public override void AllHidePanel() => DoKill();

    protected override void StopPlayTweens() => _stageImage?.KillTweens();
}
