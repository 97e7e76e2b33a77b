using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Kuv.LayerUtility;

namespace Game.Modes.ExamList;

/// <summary>
/// What the hub's add-on screens share: their panels (one shown at a time), the section markers, back to the hub's
/// title, the walk to the next section or stage with its return at the list's end, and the share of the stage shown.
/// A screen says where its position lives and which list it walks; nothing of it is saved.
/// </summary>
public abstract partial class AddOnScreen : LayerBase
{
    /// <summary>Where back, the list buttons and the end of the list return.</summary>
    public const string TitleScreen = "VovezTopLayer";

    // Scene settings.

    /// <summary>The section markers, one per section of the longest stage; each has a child text "Text".</summary>
    public List<GameObject> _progressList = [];

    public Sprite? _progresOffImage;
    public Sprite? _progresOnImage;
    public Color _progresOffColor = Color.White;
    public Color _progresOnColor = Color.White;

    private GameObject?[] _panels = [];

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [TitleScreen];

    /// <summary>The position the screen shows: a stage of its list and a section of that stage.</summary>
    protected abstract (int Stage, int Section) Position { get; set; }

    /// <summary>The stages of the list the screen walks.</summary>
    protected abstract int StageCount { get; }

    /// <summary>The sections of stage <paramref name="stage"/> of that list (0 for a stage outside it).</summary>
    protected abstract int SectionCount(int stage);

    /// <summary>The shown stage's name, for the share text.</summary>
    protected abstract string? StageName { get; }

    /// <summary>Shows the position anew on the first panel.</summary>
    protected abstract void PlayPosition();

    /// <summary>Finds the panels, in the order of the screen's states.</summary>
    protected void FindPanels(params string[] names)
    {
        _panels = new GameObject?[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            _panels[i] = GameObject.Find(names[i]);
        }
    }

    /// <summary>The panel of state <paramref name="state"/> shown, every other hidden.</summary>
    protected void ShowPanel(int state)
    {
        for (var i = 0; i < _panels.Length; i++)
        {
            _panels[i]?.SetActive(i == state);
        }
    }

    /// <summary>Markers below <paramref name="count"/> shown; the one at <paramref name="current"/> on, the others off.</summary>
    protected void SetMarkers(int count, int current)
    {
        for (var i = 0; i < _progressList.Count; i++)
        {
            var marker = _progressList[i];
            marker.SetActive(i < count);
            var on = i == current;
            if (marker.GetComponent<Image>() is { } image)
            {
                image.Sprite = on ? _progresOnImage : _progresOffImage;
            }
            if (marker.Find("Text")?.GetComponent<Text>() is { } text)
            {
                text.Color = on ? _progresOnColor : _progresOffColor;
            }
        }
    }

    /// <summary>The hub's title, the header shown.</summary>
    protected void Back() => LayerManager.Instance.ChangeLayer(TitleScreen, true);

    /// <summary>
    /// The next section, or the next stage's first; <paramref name="play"/> stays on the screen with it, unless the
    /// list's end was passed (the position back at the first stage): then, as with the list button, the hub's title.
    /// </summary>
    public void NextStage(bool play)
    {
        var (stage, section) = Position;
        var (s, c, wrapped) = AddOnPosition.Next(stage, section, StageCount, SectionCount);
        Position = (s, c);
        if (play && !wrapped)
        {
            PlayPosition();
            return;
        }
        Back();
    }

    /// <summary>The settings' share text with the stage's name and the section counted from 1; no screenshot.</summary>
    public void Share() =>
        Services.ShareManager.Instance.Share(ModeRoad.FormatShareText(Scene, StageName, Position.Section), false);
}
