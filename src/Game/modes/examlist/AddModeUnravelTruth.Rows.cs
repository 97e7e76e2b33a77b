using System.Collections;
using Engine.Core;
using Engine.UI;
using Game.Content;
using Game.Framework;

namespace Game.Modes.ExamList;

// The section told: its texts, its rows built from the templates and revealed one per tap.
public sealed partial class AddModeUnravelTruth
{
    private const int StoryRow = 0;
    private const int QuestionRow = 1;
    private const int ClosingRow = 2;

    private readonly List<GameObject> _listObjects = [];
    private int _wordCount;
    private bool isTap;

    /// <summary>The rows of the section told, in order.</summary>
    public IReadOnlyList<GameObject> Rows => _listObjects;

    /// <summary>The rows revealed so far.</summary>
    public int WordCount => _wordCount;

    /// <summary>
    /// The section at the screen's position: title, question, choices, the right answer, story and commentary; then
    /// its rows, hidden, with the play button shown and the truth button's first picture. DECIDED: an empty story list
    /// or a position outside it is logged and leaves empty texts and no rows, back working; a position outside a
    /// list that has stories (the list changed during the run) starts again at the first story, with a warning; a
    /// right choice outside 1 to 3 is logged and names no right answer.
    /// </summary>
    public void SetStage()
    {
        StopAllRoutines();
        isTap = false;
        _mask?.SetActive(false);
        var list = Stories.List;
        if (list.Count > 0 && !Fits(list, _stageNumber, _sectionNumber))
        {
            Scene.Log.Warning($"### {nameof(AddModeUnravelTruth)}: story {_stageNumber} has no section {_sectionNumber}; the first story is told");
            (_stageNumber, _sectionNumber) = (0, 0);
        }
        stage = _stageNumber < list.Count ? list[_stageNumber] : null;
        section = Fits(list, _stageNumber, _sectionNumber) ? list[_stageNumber].Section![_sectionNumber] : null;
        if (section is null)
        {
            Scene.Log.Error($"### {nameof(AddModeUnravelTruth)}: the document has no truth story (dummy with sections); nothing to tell");
        }
        else if (section.CorrectId is < 1 or > Choices)
        {
            Scene.Log.Error($"### {nameof(AddModeUnravelTruth)}: story {_stageNumber} section {_sectionNumber} names choice {section.CorrectId} as right, outside 1 to {Choices}; no choice is right");
        }
        SetText(_titleText, stage?.StageName);
        SetText(_questionText, section?.Question);
        string?[] choices = [section?.Choice1, section?.Choice2, section?.Choice3];
        for (var i = 0; i < Choices; i++)
        {
            SetText(_choicesTexts[i], choices[i]);
        }
        SetText(_correctText, section?.CorrectId is >= 1 and <= Choices ? choices[section.CorrectId - 1] : null);
        SetText(_stageText, section?.Talk);
        SetText(_answerText, section?.Answer);
        Top(_stageTextScroll);
        Top(_answerTextScroll);
        SetMarkers(stage?.Section?.Count ?? 0, _sectionNumber);

        _playButton?.GameObject.SetActive(true);
        SetTruthPicture(0);
        RemoveList();
        if (section is not null)
        {
            SetList(section);
        }
        GameManager.Instance.isPlaying = true;
    }

    private static bool Fits(IReadOnlyList<GameData> list, int s, int c) =>
        s >= 0 && s < list.Count && list[s].Section is { } sections && c >= 0 && c < sections.Count;

    private static void SetText(Text? text, string? content)
    {
        if (text is not null)
        {
            text.Content = content ?? "";
        }
    }

    private static void Top(ScrollRect? scroll)
    {
        if (scroll is not null)
        {
            scroll.VerticalNormalizedPosition = 1f;
        }
    }

    private void SetTruthPicture(int index)
    {
        if (index < _truthButtonSprite.Count)
        {
            if (_truthButton is not null)
            {
                _truthButton.Sprite = _truthButtonSprite[index];
            }
        }
        else
        {
            Scene.Log.Warning($"### {nameof(AddModeUnravelTruth)}: the truth button has no picture {index}; it keeps the one it has");
        }
    }

    /// <summary>Every row removed, none revealed, the rows at the top.</summary>
    private void RemoveList()
    {
        foreach (var row in _listObjects)
        {
            row.SetActive(false);
            Scene.Destroy(row);
        }
        _listObjects.Clear();
        _wordCount = 0;
        Top(_scrollRect);
    }

    /// <summary>
    /// One story row per line of the story (split at each line feed, nothing trimmed: an empty line is an empty row),
    /// the question row, the closing row; all hidden, under the mask until the next frame. DECIDED: a missing template
    /// is logged and its rows are left out.
    /// </summary>
    private void SetList(Section told)
    {
        if (_content is null)
        {
            Scene.Log.Error($"### {nameof(AddModeUnravelTruth)}: no row content; the story shows no rows");
            return;
        }
        _mask?.SetActive(true);
        isTap = true;
        foreach (var line in (told.Talk ?? "").Split('\n'))
        {
            AddRow(StoryRow, line);
        }
        AddRow(QuestionRow, told.Question ?? "");
        AddRow(ClosingRow, null);
        StartRoutine(Unmask());
    }

    private void AddRow(int template, string? text)
    {
        if (template >= _serif.Count)
        {
            Scene.Log.Error($"### {nameof(AddModeUnravelTruth)}: no row template {template}; its rows are left out");
            return;
        }
        var row = Scene.Instantiate(_serif[template], _content);
        row.SetActive(false);
        if (text is not null && row.Find("Text")?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
        _listObjects.Add(row);
    }

    private IEnumerator Unmask()
    {
        yield return null;
        _mask?.SetActive(false);
        isTap = false;
    }

    /// <summary>
    /// The next row shown; after the last, the truth button's second picture and the play button hidden; a frame
    /// later the rows scroll to the bottom. A tap while the last one is on its way does nothing.
    /// </summary>
    public void PlayTap()
    {
        if (isTap)
        {
            return;
        }
        isTap = true;
        if (_wordCount < _listObjects.Count)
        {
            _listObjects[_wordCount].SetActive(true);
            _wordCount++;
        }
        if (_wordCount == _listObjects.Count)
        {
            SetTruthPicture(1);
            _playButton?.GameObject.SetActive(false);
        }
        StartRoutine(ScrollDown());
    }

    private IEnumerator ScrollDown()
    {
        yield return null;
        _content?.GetComponent<VerticalLayoutGroup>()?.LayoutNow();
        if (_scrollRect is not null)
        {
            _scrollRect.VerticalNormalizedPosition = 0f;
        }
        isTap = false;
    }
}
