using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using Game.Content;

namespace Game.Modes.Riddle;

// The actions between lines: the choice popup, the miss and clear panels and the background shake.
public sealed partial class NovelPrologue
{
    /// <summary>Alpha of the choice popup's background once it is in.</summary>
    public const float ChoiceDim = 0.6f;

    /// <summary>Seconds from opening the choice popup until the last button is in and line-box taps count again.</summary>
    public const float ChoiceInTime = 2.1f;

    /// <summary>Seconds from a choice until the popup is gone and the chosen line shows.</summary>
    public const float ChoiceOutTime = 1.97f;

    /// <summary>Seconds from a tap on a panel's button until the panel closes.</summary>
    public const float PanelCloseDelay = 0.6f;

    /// <summary>The background's scale and local position after the shake.</summary>
    public const float ShakeScale = 1.17f;
    public static readonly Vector3 ShakePosition = new(0, -5, 0);

    private bool _shaking;
    private bool _choosing;
    private int _popupSerial;

    private void ShowChoice(Prologue talk)
    {
        if (_choicePopup is null || _choiceBg is null || Array.Exists(_choice, c => c is null))
        {
            // Without the popup a choice could never be answered: the line is passed over instead.
            Scene.Log.Warning($"### prologue: line {_currentTalk + 1} is a choice, but this prologue has no choice popup; the line is passed over");
            GoToNextTalk();
            return;
        }
        _isAction = true;
        _choosing = false;
        var serial = ++_popupSerial;
        string?[] labels = [talk.Choice1, talk.Choice2, talk.Choice3];
        for (var i = 0; i < 3; i++)
        {
            SetText(_choiceText[i], labels[i] ?? "");
        }
        var popup = _choicePopup;
        var bg = _choiceBg;
        popup.SetActive(false);
        bg.Alpha = 0f;
        foreach (var button in _choice)
        {
            button!.Transform.LocalPosition = button.Transform.LocalPosition with { X = ChoiceOffX };
            if (button.GetComponent<Image>() is { } image)
            {
                image.Alpha = 1f;
            }
        }
        var seq = Scene.Tweens.Sequence().SetTarget(this);
        seq.InsertCallback(0.1f, () => popup.SetActive(true));
        seq.Insert(0.1f, bg.TweenFade(ChoiceDim, 0.5f));
        seq.Insert(0.85f, _choice[0]!.Transform.TweenLocalMoveX(0f, 0.25f));
        seq.Insert(1.2f, _choice[1]!.Transform.TweenLocalMoveX(0f, 0.25f));
        seq.Insert(1.55f, _choice[2]!.Transform.TweenLocalMoveX(0f, 0.25f));
        // Once a choice is taken the chosen line owns the action flag: a late end of this animation leaves it.
        seq.InsertCallback(ChoiceInTime, () =>
        {
            if (serial == _popupSerial)
            {
                _isAction = false;
            }
        });
    }

    /// <summary>
    /// A tap on choice button <paramref name="num"/> (1 to 3), also while the popup still moves in: the script goes
    /// on at that choice's line once the other buttons have slid out, the chosen one has blinked and the popup has
    /// faded. Only the first choice of a popup counts (a second one would show the chosen line twice over).
    /// </summary>
    public void OnPointerChoiceBtn(int num)
    {
        if (_choosing || _talk is not { } talk || num is < 1 or > 3 || _choicePopup is null || _choiceBg is null)
        {
            return;
        }
        _choosing = true;
        _popupSerial++;
        SoundManager.Instance.Play("btn_click");
        _currentTalk = (num switch { 1 => talk.Choice1Id, 2 => talk.Choice2Id, _ => talk.Choice3Id }) - 1;
        var popup = _choicePopup;
        var chosen = _choice[num - 1]!.GetComponent<Image>();
        var seq = Scene.Tweens.Sequence().SetTarget(this);
        for (var i = 0; i < 3; i++)
        {
            if (i != num - 1)
            {
                seq.Insert(0.11f, _choice[i]!.Transform.TweenLocalMoveX(ChoiceOffX, 0.25f));
            }
        }
        if (chosen is not null)
        {
            // A blink: transparent at once, then seven half-beats back and forth ending opaque.
            seq.InsertCallback(0.11f, () => chosen.Alpha = 0f);
            seq.Insert(0.12f, chosen.TweenFade(1f, 0.15f).SetEase(Ease.InCubic).SetLoops(7, LoopType.Yoyo));
        }
        seq.Insert(1.17f, _choiceBg.TweenFade(0f, 0.5f));
        seq.InsertCallback(ChoiceOutTime, () =>
        {
            popup.SetActive(false);
            _choosing = false;
            SetStageData();
        });
    }

    /// <summary>Shows the miss panel (named by a status line); its button jumps to the line's <c>JumpId</c>.</summary>
    public void Miss() => _miss?.SetActive(true);

    /// <summary>Shows the clear panel (named by a status line); its button closes it and the next tap moves on.</summary>
    public void Clear() => _clear?.SetActive(true);

    /// <summary>Hides the miss panel and goes on at the status line's <c>JumpId</c> (a position counted from 1).</summary>
    public void CloseMiss()
    {
        _miss?.SetActive(false);
        _currentTalk = (_talk?.JumpId ?? 0) - 1;
        // Cleared before the jumped-to line starts, so an action that line begins stays in force.
        _isAction = false;
        SetStageData();
    }

    /// <summary>Hides the clear panel; the script stays on the status line until the next tap on the line box.</summary>
    public void CloseClear()
    {
        _clear?.SetActive(false);
        _isAction = false;
        WaitForTap();
    }

    // A panel's button closes it 0.6 s later; taps while that is pending close nothing more.
    private void ClosePanelLater(string close)
    {
        if (IsInvoking(nameof(CloseMiss)) || IsInvoking(nameof(CloseClear)))
        {
            return;
        }
        Invoke(close, PanelCloseDelay);
    }

    private void Shake()
    {
        if (_stageImage is null)
        {
            _onYoru = false;
            return;
        }
        // Taps wait for the shake; the line's own action flag is left to the line.
        _shaking = true;
        var t = _stageImage.Transform;
        var seq = Scene.Tweens.Sequence().SetTarget(this);
        seq.Insert(0.1f, t.TweenScale(ShakeScale, 0.05f));
        seq.Insert(0.1f, t.TweenLocalMove(ShakePosition, 0.05f));
        seq.InsertCallback(0.15f, () =>
        {
            _shaking = false;
            _onYoru = false;
        });
    }
}
