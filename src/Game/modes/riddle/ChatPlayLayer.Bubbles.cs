using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.UI;
using Game.Content;
using Game.Framework;

namespace Game.Modes.Riddle;

// The chat riddle's bubbles: the name line, the text in lines of 18 characters, the stack under the content.
public sealed partial class ChatPlayLayer
{
    /// <summary>The gap above the first bubble and below each.</summary>
    public const float Spacing = 30f;

    /// <summary>
    /// Bubble <paramref name="n"/> of the stage's chat: a copy of the template under the content with its name line
    /// and text, stacked below the others, the view scrolled to it. DECIDED: a row past the chat's end adds nothing.
    /// </summary>
    public void AddChat(int n)
    {
        if (_stage?.Chat is not { } rows || n < 0 || n >= rows.Count || _chat is null || _content is null)
        {
            return;
        }
        var row = rows[n];
        var bubble = Scene.Instantiate(_chat, _content);
        bubble.Name = "chat_" + n.ToString(CultureInfo.InvariantCulture);
        var nameLine = NameLine(row, RemoteDataManager.Instance.Data?.id);
        var nameText = bubble.Find(Names.BubbleName)?.GetComponent<Text>();
        var text = bubble.Find(Names.BubbleText)?.GetComponent<Text>();
        var nameHeight = nameLine.Length == 0 || nameText is null ? 0f : nameText.FontSize * 1.4f;
        var height = 0f;
        if (text is not null)
        {
            text.Content = WrapTalk(row.Talk);
            height = MathF.Max(text.FontSize * 1.3f, text.PreferredHeight);
        }
        var full = nameHeight + height + BubblePadding;
        var top = full * 0.5f - BubblePadding * 0.5f;
        if (nameText is not null)
        {
            nameText.Content = nameLine;
            nameText.Transform.SizeDelta = new Vector2(nameText.Transform.SizeDelta.X, nameHeight);
            nameText.Transform.AnchoredPosition = new Vector2(0, top - nameHeight * 0.5f);
            nameText.Color = Color.Black;
        }
        if (text is not null)
        {
            text.Transform.SizeDelta = new Vector2(text.Transform.SizeDelta.X, height);
            text.Transform.AnchoredPosition = new Vector2(0, top - nameHeight - height * 0.5f);
            text.Color = Color.Black;
        }
        if (bubble.GetComponent<Image>() is { } picture)
        {
            picture.Color = Color.White;
        }
        _chatList.Add(bubble);
        bubble.Transform.SizeDelta = new Vector2(bubble.Transform.SizeDelta.X, full);
        bubble.Transform.AnchoredPosition = new Vector2(0, -(_contentHeight + full * 0.5f));
        _contentHeight += full + Spacing;
        Resize();
    }

    /// <summary>
    /// The name line of a bubble: empty for <c>CharaId</c> 0; else the speaker's name in the colour of its entry in
    /// the first character table, then a line break. DECIDED: a speaker without an entry, a document without a
    /// table, or a <c>FontColor</c> that is no "#rrggbb" or "#rrggbbaa" colour gives the name without a colour tag
    /// (a text that is no colour is never written into the tag).
    /// </summary>
    public static string NameLine(Chat row, IReadOnlyList<ID>? ids)
    {
        if (row.CharaId == 0)
        {
            return "";
        }
        var name = row.CharaName ?? "";
        var table = ids is { Count: > 0 } ? ids[0].Chara : null;
        var colour = table is not null && row.CharaId > 0 && row.CharaId < table.Count ? table[row.CharaId].FontColor : null;
        return IsColour(colour) ? "<color=" + colour + ">" + name + "</color>\n" : name + "\n";
    }

    /// <summary>"#rrggbb" or "#rrggbbaa" in hexadecimal digits.</summary>
    public static bool IsColour(string? text)
    {
        if (text is null || (text.Length != 7 && text.Length != 9) || text[0] != '#')
        {
            return false;
        }
        for (var i = 1; i < text.Length; i++)
        {
            if (!Uri.IsHexDigit(text[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The bubble text: the talk in lines of 18 characters, then a line break and 67 spaces.</summary>
    public static string WrapTalk(string? talk)
    {
        var text = talk ?? "";
        var sb = new StringBuilder(text.Length + text.Length / LineLength + TrailingSpaces + 1);
        for (var i = 0; i < text.Length; i++)
        {
            if (i > 0 && i % LineLength == 0)
            {
                sb.Append('\n');
            }
            sb.Append(text[i]);
        }
        sb.Append('\n').Append(' ', TrailingSpaces);
        return sb.ToString();
    }

    // The content as tall as its bubbles, scrolled so that the newest is at the view's bottom.
    private void Resize()
    {
        if (_content is null)
        {
            return;
        }
        var t = _content.Transform;
        t.SizeDelta = new Vector2(t.SizeDelta.X, _contentHeight);
        var view = _content.Parent?.Transform.Rect.Height ?? 0f;
        t.AnchoredPosition = new Vector2(0, _contentHeight > view ? _contentHeight - view : 0f);
    }
}
