using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Content;
using Game.Framework;

namespace Game.Modes.Brain;

/// <summary>
/// "IQMichiPlayLayer", the route game: a butterfly flies the route from marker to marker while the title asks to
/// memorise it; then the markers vanish, the route picture shows and the player draws the way with the pointer; the
/// route engine (<see cref="MichiMainCode"/>, <see cref="MichiPlayCode"/>, <see cref="MichiInputCode"/>, under this
/// screen) judges the trace and the IQ clear or miss screen follows at once.
/// </summary>
public sealed partial class IQMichiPlayLayer : IQPlayLayerBase
{
    public const string MemoriseText = "道順を覚えて！";
    public const string DrawText = "覚えた道順を描いて下さい";

    /// <summary>Interface units per world unit of "Michi Camera": where the butterfly flies to a marker.</summary>
    public const float CanvasPerWorld = 13f;

    public const float HopTime = 0.15f;
    public const float FlapTime = 0.15f;
    public const float StartAfterTour = 1f;

    // Scene values.
    public MichiMainCode? _mainCode;
    public MichiPlayCode? _playCode;
    public Image? _gameBg;
    public Sprite?[] _gameSprites = new Sprite?[4];
    public GameObject? _butterfly;
    public GameObject? _butterfly1;
    public GameObject? _butterfly2;

    /// <summary>The tour's remaining points (world units).</summary>
    public readonly List<Vector3> _positionList = new(MichiPlayCode.Slots);

    /// <summary>The butterfly's starting place (local, interface units).</summary>
    public Vector3 defaultPos;

    protected override float StartDelay => 0.25f;

    protected override string MemoriseTitle => MemoriseText;

    protected override string AnswerTitle => DrawText;

    /// <summary>The settings button works in every phase; it hides the route picture, which lies over the dialogs.</summary>
    protected override bool TakesSettings => true;

    protected override IEnumerable<(string Path, int Number)> TapTargets() => [];

    public override void Create()
    {
        base.Create();
        if (_butterfly is not null)
        {
            defaultPos = _butterfly.Transform.LocalPosition;
            _butterfly.SetActive(false);
        }
    }

    /// <summary>The count text "3", hidden (no countdown runs).</summary>
    protected override void ResetCountText()
    {
        if (_countText is not null)
        {
            _countText.Content = "3";
            _countText.GameObject.SetActive(false);
        }
    }

    /// <summary>The background by the stage and section, the butterfly at its start with its wings flapping.</summary>
    protected override void Prepare(Section section)
    {
        _answerList.Clear();
        SetStageData();
        if (_butterfly is not null)
        {
            _butterfly.Transform.KillTweens();
            _butterfly.Transform.LocalPosition = defaultPos;
            _butterfly.SetActive(true);
        }
        SetButterfly();
    }

    /// <summary>
    /// The background: for <c>StageId</c> 1 picture 0 below section 6 and 1 from it, for <c>StageId</c> 2 pictures 2
    /// and 3; any other stage keeps the picture the image has.
    /// </summary>
    public void SetStageData()
    {
        if (_gameBg is null)
        {
            return;
        }
        _gameBg.GameObject.SetActive(false);
        var late = (currentSectionData?.SectionID ?? 0) >= 6;
        var index = currentStageData?.StageId switch
        {
            1 => late ? 1 : 0,
            2 => late ? 3 : 2,
            _ => -1,
        };
        if (index >= 0 && index < _gameSprites.Length)
        {
            _gameBg.Sprite = _gameSprites[index];
        }
        _gameBg.GameObject.SetActive(true);
    }

    /// <summary>The wing flap: the two wing pictures take turns every 0.15 s until the drawing phase.</summary>
    public void SetButterfly()
    {
        CancelInvoke(nameof(FlapWings));
        Invoke(nameof(FlapWings), FlapTime);
    }

    /// <summary>"FlapWings": one turn of the wings.</summary>
    public void FlapWings()
    {
        if (_butterfly1 is not null && _butterfly2 is not null)
        {
            var first = _butterfly1.ActiveSelf;
            _butterfly1.SetActive(!first);
            _butterfly2.SetActive(first);
        }
        Invoke(nameof(FlapWings), FlapTime);
    }

    /// <summary>"SetCountDown" (0.25 s after the start): the engine starts the question.</summary>
    protected override void BeginShow() => DoMichiInit();

    public void DoMichiInit()
    {
        if (_mainCode is not null && currentStageData is not null && currentSectionData is not null)
        {
            _mainCode.Setup(currentStageData, currentSectionData);
        }
    }

    /// <summary>
    /// The tour: the markers whose x and y are both not 0, in order. A route that offers none starts the drawing
    /// phase at once, with a log line, instead of waiting for a tour that never ends.
    /// </summary>
    public void DoButterflyMovement(IReadOnlyList<Vector3> positionList)
    {
        _positionList.Clear();
        foreach (var p in positionList)
        {
            if (p.X != 0f && p.Y != 0f)
            {
                _positionList.Add(p);
            }
        }
        if (_positionList.Count == 0)
        {
            Scene.Log.Error($"### {GameObject.Name}: the route has no marker off the axes; the drawing begins without a tour");
            DoStart();
            return;
        }
        ButterflyMovement();
    }

    /// <summary>One hop to the first point of the tour in 0.15 s; the next starts when it ends.</summary>
    public void ButterflyMovement()
    {
        var target = _positionList[0];
        _butterfly?.Transform.TweenLocalMove(new Vector3(target.X * CanvasPerWorld, target.Y * CanvasPerWorld, 0f), HopTime);
        Invoke(nameof(NextHop), HopTime);
    }

    /// <summary>"NextHop": the next point, or 1 s after the last the drawing phase.</summary>
    public void NextHop()
    {
        if (_positionList.Count > 0)
        {
            _positionList.RemoveAt(0);
        }
        if (_positionList.Count > 0)
        {
            ButterflyMovement();
            return;
        }
        Invoke(nameof(DoStart), StartAfterTour);
    }

    /// <summary>"DoStart": the drawing phase: the butterfly and the background go, the route picture shows.</summary>
    public void DoStart()
    {
        OpenAnswerPhase();
        CancelInvoke(nameof(FlapWings));
        if (_butterfly is not null)
        {
            _butterfly.Transform.KillTweens();
            _butterfly.SetActive(false);
            _butterfly.Transform.LocalPosition = defaultPos;
        }
        _gameBg?.GameObject.SetActive(false);
        ShowQuestObject(true);
    }

    /// <summary>The question has no route: the butterfly stops and goes; the screen waits for back.</summary>
    public void NoRoute()
    {
        CancelInvoke(nameof(FlapWings));
        _butterfly?.SetActive(false);
    }

    public void ShowQuestObject(bool isActive) => _playCode?.ShowQuest(isActive);

    public void DoShowQuestObject(bool isActive) => ShowQuestObject(isActive);

    /// <summary>True when the press at <paramref name="screen"/> is taken by a control: the back or settings button, or an open dialog.</summary>
    public bool TakesPress(Vector2 screen)
    {
        if (UIManager.Instance.OpenDialogs.Count > 0)
        {
            return true;
        }
        var hit = Engine.Input.EventSystem.Get(Scene).HitTest(screen);
        return hit is not null && (IsOrUnder(hit, Names.BtnBack) || IsOrUnder(hit, Names.BtnSetting));
    }

    private bool IsOrUnder(GameObject hit, string child) =>
        GameObject.Find(child) is { } button && (hit == button || hit.IsDescendantOf(button));

    protected override void JudgeTap(int num)
    {
    }

    protected override void SettingsOpening() => ShowQuestObject(false);

    /// <summary>The settings dialog closed: in the drawing phase the route picture shows again.</summary>
    public override void ResumeGameTimer()
    {
        if (_isPlaying)
        {
            ShowQuestObject(true);
        }
    }

    /// <summary>The route picture hidden at the end of a play.</summary>
    public override void AllHidePanel() => ShowQuestObject(false);

    /// <summary>Leaving calls off the tour, the wings, the engine's pending steps, and takes the route and the trace away.</summary>
    protected override void StopPlayTweens()
    {
        _butterfly?.Transform.KillTweens();
        _butterfly?.SetActive(false);
        _positionList.Clear();
        _playCode?.CancelInvoke();
        _playCode?.Destroy();
        _mainCode?.Stop();
    }
}
