using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Kits.Ui;

/// <summary>
/// The one typewriter of the game: <see cref="Show"/> empties a text and types another into it, one text element
/// at a time (a letter as the reader sees it: a surrogate pair, a letter with its marks or a joined emoji is one
/// step), the first at once and one more every <c>speed</c> seconds (0: one a frame); the end action runs one step
/// after the last element, at once for an empty text. A screen or dialog keeps one on its own object
/// (<see cref="For"/>).
/// <para>It stops, leaving the text as far as it got and running no end action, at a new <see cref="Show"/>, at
/// <see cref="Stop"/> (the owner's close) and when the owner is left (its object is deactivated: a routine would
/// otherwise type on into a hidden screen). <see cref="Complete"/> shows the rest at once and <see cref="Hurry"/>
/// at the next element's turn, each then running the end action.</para>
/// <para>DECIDED: element k is due k × speed after the show, so the pace does not drift by the rounding of each wait
/// to whole steps.</para>
/// </summary>
public sealed class TypedText : Component
{
    private Text? _target;
    private string _text = "";
    private int[] _starts = [];
    // With a plain text the whole text is set once and only its visible length grows (no string, no layout per
    // element): the code points shown up to the end of each element.
    private int[]? _visible;
    private float _speed;
    private Action? _end;
    private bool _hurry;
    private int _show;
    private Routine? _routine;

    /// <summary>The text being typed, or typed last.</summary>
    public string FullText => _text;

    /// <summary>How many text elements are shown.</summary>
    public int Shown { get; private set; }

    /// <summary>How many text elements the text has.</summary>
    public int Length => _starts.Length;

    /// <summary>True from a show until its end action ran or it was stopped.</summary>
    public bool IsTyping { get; private set; }

    /// <summary>The typewriter on <paramref name="owner"/>'s object, added the first time.</summary>
    public static TypedText For(Component owner) => owner.GetComponent<TypedText>() ?? owner.AddComponent<TypedText>();

    /// <summary>
    /// Empties <paramref name="target"/> and types <paramref name="text"/> into it at one element per
    /// <paramref name="speed"/> seconds (0 or less: one a frame); <paramref name="end"/> runs once it is all shown.
    /// A typing still running stops first. A missing target types nothing visible and still ends.
    /// </summary>
    public void Show(Text? target, string? text, float speed, Action? end = null)
    {
        Stop();
        _target = target;
        _text = text ?? "";
        _starts = StringInfo.ParseCombiningCharacters(_text);
        _visible = target is not null && (!target.RichText || !_text.Contains('<')) ? VisibleEnds(_text, _starts) : null;
        _speed = Math.Max(0f, speed);
        _end = end;
        _hurry = false;
        Shown = 0;
        IsTyping = true;
        if (_visible is not null)
        {
            Set(_text);
            _target!.VisibleLength = 0;
        }
        else
        {
            Set("");
        }
        var show = _show;
        var routine = StartRoutine(Typing(show));
        if (show == _show && IsTyping)
        {
            _routine = routine;
        }
    }

    /// <summary>Shows the whole text at once and runs the end action; nothing when no typing runs.</summary>
    public void Complete()
    {
        if (IsTyping)
        {
            Finish();
        }
    }

    /// <summary>The rest of the text comes at the next element's turn, and then the end action.</summary>
    public void Hurry() => _hurry = IsTyping;

    /// <summary>Stops the typing where it is; the end action does not run.</summary>
    public void Stop()
    {
        _show++;
        IsTyping = false;
        StopRoutine(_routine);
        _routine = null;
    }

    protected override void OnDisable() => Stop();

    private IEnumerator Typing(int show)
    {
        var begin = Scene.Clock.Time;
        var frame = Scene.Clock.Frame;
        for (var k = 0; k <= _starts.Length; k++)
        {
            if (k > 0)
            {
                // One step at speed 0; else until k × speed after the show (a speed given as a float is a little off
                // its decimal value, so the due time is met within a microsecond).
                var due = begin + k * (double)_speed - 1e-6;
                do
                {
                    yield return null;
                }
                while (_speed > 0f ? Scene.Clock.Time < due : Scene.Clock.Frame < frame + k);
            }
            if (show != _show)
            {
                yield break;
            }
            if (k == _starts.Length || _hurry)
            {
                Finish();
                yield break;
            }
            Shown = k + 1;
            if (_visible is not null)
            {
                _target!.VisibleLength = _visible[k];
            }
            else
            {
                Set(_text[..(k + 1 < _starts.Length ? _starts[k + 1] : _text.Length)]);
            }
        }
    }

    private void Finish()
    {
        var end = _end;
        Stop();
        Shown = _starts.Length;
        Set(_text);
        if (_target is not null)
        {
            _target.VisibleLength = -1;
        }
        end?.Invoke();
    }

    // The code points (as a text counts them: a carriage return none) up to the end of each element.
    private static int[] VisibleEnds(string text, int[] starts)
    {
        var ends = new int[starts.Length];
        var count = 0;
        var k = 0;
        for (var i = 0; i < text.Length;)
        {
            var step = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            if (text[i] != '\r' && !char.IsSurrogate(text[i]) || step == 2)
            {
                count++;
            }
            i += step;
            while (k < starts.Length && (k + 1 < starts.Length ? starts[k + 1] : text.Length) <= i)
            {
                ends[k++] = count;
            }
        }
        return ends;
    }

    private void Set(string content)
    {
        if (_target is not null)
        {
            _target.Content = content;
        }
    }
}
