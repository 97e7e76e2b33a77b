using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Modes.Story;

/// <summary>
/// The chat's message log: rows copied from the row templates under the log's content, stacked downwards from a
/// 50-unit top margin with 50 units below each row, the content as tall as the rows, scrolled so that the newest row
/// sits at the bottom of the view. Rows are placed as they are added, already sized to their text, so a row removed
/// again (the rewind) takes exactly its own height away.
/// </summary>
public sealed class ChatLog
{
    /// <summary>The gap below each row and the log's top margin.</summary>
    public const float Spacing = 50f;

    private readonly Scene _scene;
    private readonly RectTransform? _content;
    private readonly RectTransform? _view;
    private readonly GameObject?[] _templates;
    private readonly List<GameObject> _rows = new();
    private readonly List<float> _heights = new();
    private float _height = Spacing;

    public ChatLog(Scene scene, RectTransform? content, RectTransform? view, GameObject?[] templates)
    {
        _scene = scene;
        _content = content;
        _view = view;
        _templates = templates;
        Resize();
    }

    /// <summary>The rows, oldest first.</summary>
    public IReadOnlyList<GameObject> Rows => _rows;

    public int Count => _rows.Count;

    /// <summary>The log's height: the top margin and every row with the gap below it.</summary>
    public float Height => _height;

    /// <summary>
    /// A copy of the row template of <paramref name="kind"/> under the content, not placed yet (the caller fills it,
    /// then <see cref="Place"/>s it). Null, logged, when the scene gave no such template or the log has no content.
    /// </summary>
    public GameObject? Add(ChatRows.Kind kind)
    {
        var index = (int)kind;
        if (_content is null || index >= _templates.Length || _templates[index] is not { } template)
        {
            _scene.Log.Error($"### {nameof(LinePlayLayer)}: no row template of kind {index} or no log content; the row is not shown");
            return null;
        }
        var row = _scene.Instantiate(template, _content.GameObject);
        row.Name = _rows.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _rows.Add(row);
        _heights.Add(0f);
        return row;
    }

    /// <summary>Places the newest row <paramref name="row"/> below the others, <paramref name="height"/> tall, and scrolls to it.</summary>
    public void Place(GameObject row, float height)
    {
        var i = _rows.LastIndexOf(row);
        if (i < 0)
        {
            return;
        }
        var top = _height;
        _heights[i] = height;
        _height = top + height + Spacing;
        var x = row.Transform.AnchoredPosition.X;
        row.Transform.AnchoredPosition = new Vector2(x, -(top + height * 0.5f));
        Resize();
    }

    /// <summary>Removes the rows from <paramref name="index"/> on, newest first; each takes its height and gap away.</summary>
    public void RemoveFrom(int index)
    {
        for (var i = _rows.Count - 1; i >= Math.Max(index, 0); i--)
        {
            _height -= _heights[i] + Spacing;
            var row = _rows[i];
            _rows.RemoveAt(i);
            _heights.RemoveAt(i);
            row.Name += "(removed)";
            row.SetActive(false);
            _scene.Destroy(row);
        }
        _height = MathF.Max(_height, Spacing);
        Resize();
    }

    /// <summary>Removes every row: the log is its top margin again.</summary>
    public void Clear()
    {
        RemoveFrom(0);
        _height = Spacing;
        Resize();
    }

    // The content as tall as the log, scrolled so that its bottom is at the view's bottom once it is taller.
    private void Resize()
    {
        if (_content is null)
        {
            return;
        }
        _content.SizeDelta = new Vector2(_content.SizeDelta.X, _height);
        var view = _view?.Rect.Height ?? 0f;
        _content.AnchoredPosition = new Vector2(0, _height > view ? _height - view : 0f);
    }
}
