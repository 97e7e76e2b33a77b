using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Game.Modes.Horror;

/// <summary>
/// The door card that opens a horror stage: the closed door with the stage's number and name; a tap opens the door
/// ("open_door"), the fade picture darkens the screen over 1 s after 0.5 s, the door and texts go, the fade lifts over
/// 1 s, and the question is asked.
/// </summary>
public sealed partial class HorrorTitleLayer : HorrorCard
{
    public Image? doorImage;
    public Sprite? open_door;
    public Sprite? close_door;

    /// <summary>Text put before the stage number.</summary>
    public string stageText = "";

    /// <summary>"StageText" = prefix + the number in at least two digits; "Text" = the stage's name.</summary>
    public void SetText(int stageId, string text)
    {
        if (GameObject.Find(Names.StageText)?.GetComponent<Text>() is { } number)
        {
            number.Content = stageText + string.Format(CultureInfo.InvariantCulture, "{0:00}", stageId);
        }
        if (GameObject.Find(Names.Text)?.GetComponent<Text>() is { } name)
        {
            name.Content = text;
        }
    }

    protected override void OnCardStart()
    {
        if (doorImage is not null)
        {
            doorImage.Sprite = close_door;
        }
    }

    protected override void Opening(Sequence seq)
    {
        seq.AppendCallback(() =>
        {
            SoundManager.Instance.Play("open_door");
            if (doorImage is not null)
            {
                doorImage.Sprite = open_door;
            }
            ResetFade();
        });
        seq.AppendInterval(0.5f);
        AppendFade(seq, 1f, 1f);
        seq.AppendCallback(() =>
        {
            if (doorImage is not null)
            {
                doorImage.Enabled = false;
            }
            SetTextsShown(false);
        });
        AppendFade(seq, 0f, 1f);
    }

    protected override void RestoreParts()
    {
        if (doorImage is not null)
        {
            doorImage.Enabled = true;
        }
        SetTextsShown(true);
    }

    private void SetTextsShown(bool shown)
    {
        GameObject.Find(Names.StageText)?.SetActive(shown);
        GameObject.Find(Names.Text)?.SetActive(shown);
    }
}
