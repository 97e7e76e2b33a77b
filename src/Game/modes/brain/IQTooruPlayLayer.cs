using Engine.Core;
using Engine.Tweening;
using Game.Content;

namespace Game.Modes.Brain;

/// <summary>
/// "IQTooruPlayLayer": up to five animals run across the screen one after another, each run starting
/// <c>AnimalTime</c> + 0.1 s after the one before and taking <c>AnimalSpeed</c> seconds; <c>AnimalTime</c> after
/// the last run started, the question is shown with seven numbered answer buttons, and one tap decides. The time
/// bar is filled but never runs.
/// </summary>
public sealed partial class IQTooruPlayLayer : IQPlayLayerBase
{
    public const string LookText = "よ~く見て！";
    public const int AnimalFields = 5;
    public const int AnswerButtons = 7;
    public const float RunFrom = 700f;
    public const float RunTo = -700f;
    public const float ResetX = 1000f;
    public const float ShowDelay = 0.1f;

    // Scene values: the animals (element k - 1 is animal k) and the answer box.
    public GameObject[] _animalList = [];
    public GameObject? _answerBox;

    /// <summary>The status record of the play (its animal speed and time).</summary>
    public Status? statusData;

    /// <summary>The animals of the play, in running order.</summary>
    public readonly List<int> _tempList = new(AnimalFields);

    /// <summary>Position in <see cref="_tempList"/> of the animal running last.</summary>
    public int _animalNum;

    private int _right;

    protected override float StartDelay => 1f;

    protected override bool HasTimeBar => true;

    protected override string MemoriseTitle => LookText;

    protected override string AnswerTitle => currentSectionData?.Question ?? "";

    protected override IEnumerable<(string Path, int Number)> TapTargets() => Targets(Names.Answer, 1, AnswerButtons);

    /// <summary>The count text is left as it is.</summary>
    protected override void ResetCountText()
    {
    }

    /// <summary>The answer box shown exactly in the answer phase.</summary>
    public void SetBox(bool isPlaying) => _answerBox?.SetActive(isPlaying);

    /// <summary>
    /// The status record, the answer box hidden, the animals of the section, the bar filled. No animal, an animal
    /// past the scene's animals or a right answer that is no number is content outside the limits.
    /// </summary>
    protected override void Prepare(Section section)
    {
        statusData = RemoteDataManager.Instance.GetStatus();
        SetBox(false);
        _tempList.Clear();
        foreach (var animal in section.Panels(AnimalFields))
        {
            if (animal != 0)
            {
                _tempList.Add(animal);
            }
        }
        SetTimer();
        if (_tempList.Count == 0)
        {
            ContentFault("no animal runs");
        }
        foreach (var animal in _tempList)
        {
            if (animal < 1 || animal > _animalList.Length)
            {
                ContentFault($"the animal {animal} is not one of the {_animalList.Length} animals");
                break;
            }
        }
        if (Number(section.Answer) is { } right)
        {
            _right = right;
        }
        else
        {
            ContentFault($"the right answer '{section.Answer}' is no number");
        }
    }

    /// <summary>The first animal runs.</summary>
    protected override void BeginShow()
    {
        _animalNum = 0;
        RunAnimal();
    }

    private GameObject Running => _animalList[_tempList[_animalNum] - 1];

    /// <summary>"RunAnimal": the animal at <see cref="_animalNum"/> is hidden at the right edge; its run starts 0.1 s later.</summary>
    public void RunAnimal()
    {
        var animal = Running;
        animal.Transform.KillTweens();
        animal.SetActive(false);
        SetX(animal, RunFrom);
        Invoke(nameof(StartRun), ShowDelay);
        Invoke(nameof(NextAnimal), ShowDelay + (statusData?.AnimalTime ?? 0));
    }

    /// <summary>"StartRun": the animal shows and runs to the left edge over the animal speed.</summary>
    public void StartRun()
    {
        var animal = Running;
        animal.SetActive(true);
        animal.Transform.TweenAnchorPosX(RunTo, statusData?.AnimalSpeed ?? 0);
    }

    /// <summary>"NextAnimal": the next animal runs, or after the last the answer phase opens.</summary>
    public void NextAnimal()
    {
        if (_animalNum < _tempList.Count - 1)
        {
            _animalNum += 1;
            RunAnimal();
            return;
        }
        SetBox(true);
        OpenAnswerPhase();
    }

    protected override void JudgeTap(int num) => Decide(_right == num);

    /// <summary>Every animal back out of sight on the right.</summary>
    public override void AllHidePanel()
    {
        foreach (var animal in _animalList)
        {
            SetX(animal, ResetX);
        }
    }

    protected override void StopPlayTweens()
    {
        foreach (var animal in _animalList)
        {
            animal.Transform.KillTweens();
        }
    }

    private static void SetX(GameObject o, float x) => o.Transform.AnchoredPosition = o.Transform.AnchoredPosition with { X = x };
}
