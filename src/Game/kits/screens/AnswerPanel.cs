using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// The answer panel of an after-screen: its optional title, the answer picture ("answerImage") or, for screens set
/// up without pictures, the answer text ("answer"), and the explanation "explane" with its text "explane/Text".
/// Missing children are skipped by every operation.
/// </summary>
public sealed class AnswerPanel
{
    private readonly LayerBase _screen;

    /// <param name="screen">The screen whose children make the panel.</param>
    /// <param name="useIllust">The answer is a picture ("answerImage"); otherwise the text "answer" is looked up.</param>
    public AnswerPanel(LayerBase screen, bool useIllust)
    {
        _screen = screen;
        var o = screen.GameObject;
        Title = o.Find(UiKit.Names.Title)?.GetComponent<Text>();
        if (useIllust)
        {
            Picture = o.Find(UiKit.Names.AnswerImage)?.GetComponent<Image>();
        }
        else
        {
            AnswerText = o.Find(UiKit.Names.AnswerText)?.GetComponent<Text>();
        }
        Scroll = o.Find(UiKit.Names.Explanation)?.GetComponent<ScrollRect>();
        Text = o.Find(UiKit.Names.ExplanationText)?.GetComponent<Text>();
    }

    public Text? Title { get; }

    public Image? Picture { get; }

    /// <summary>The answer text of a screen set up without pictures; looked up, and left as it is.</summary>
    public Text? AnswerText { get; }

    public ScrollRect? Scroll { get; }

    public Text? Text { get; }

    /// <summary>The title, when there is one: <paramref name="format"/> with {0} = <paramref name="number"/> (a bad format shows as it stands).</summary>
    public void SetTitle(string format, int number)
    {
        if (Title is null)
        {
            return;
        }
        try
        {
            Title.Content = string.Format(CultureInfo.InvariantCulture, format, number);
        }
        catch (FormatException)
        {
            Title.Content = format;
        }
    }

    /// <summary>The explanation; the text is the scroll view's content: as tall as its lines, at least as tall as the view.</summary>
    public void SetText(string text)
    {
        if (Text is null)
        {
            return;
        }
        Text.Content = text;
        var view = Scroll?.Transform.Rect.Height ?? 0f;
        var size = Text.Transform.SizeDelta;
        Text.Transform.SizeDelta = size with { Y = Math.Max(view, Text.PreferredHeight) };
    }

    /// <summary>The explanation goes to its top.</summary>
    public void ScrollToTop()
    {
        if (Scroll is not null)
        {
            Scroll.VerticalNormalizedPosition = 1f;
        }
    }

    /// <summary>The picture <paramref name="folder"/> + <paramref name="name"/>, or null; a missing or unsafe name and a missing picture are logged.</summary>
    public Sprite? LoadPicture(string folder, string name) => ContentPicture.Load(_screen.Scene, _screen.GameObject.Name, folder, name);
}
