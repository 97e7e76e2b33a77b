using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Content;
using Game.Framework;

namespace Game.Modes.Dating;

/// <summary>
/// The variant's title cover: a card over the question screen at a part's first question, with the part's word, the
/// character's name and its age, personality and job. Its close (a tap on it, as the scene binds it) ends it.
/// </summary>
public sealed class DateOTitleCover : Component
{
    public const string StageText = "StageText";
    public const string NameText = "NameText";
    public const string DataText = "DataText";

    /// <summary>Read by nothing.</summary>
    public string stageText = "";

    /// <summary>With it, "StartDialog" follows the close (scene setting).</summary>
    public bool _isStartImage;

    /// <summary>The scene binds a tap on the cover to <see cref="Close"/>.</summary>
    public bool _closeOnTap;

    /// <summary>When it starts: play input closed, the dialogs' slide time 0.5 s, the dimmer on; the tap bound when set.</summary>
    protected override void Start()
    {
        GameManager.Instance.isPlaying = false;
        UIManager.Instance.DialogDispTime = 0.5f;
        if (UIManager.Instance.OverFade is { } over)
        {
            over.Enabled = true;
        }
        if (_closeOnTap)
        {
            TapBinding.TapTarget(GameObject).RegisterCallback(CustomClickEvent.CallbackType.PointerClick, Close, CustomClickEvent.Animation.None);
        }
    }

    /// <summary>The three texts: the part's word, the name, and the age, personality and job.</summary>
    public void SetData(StageData data)
    {
        SetText(StageText, DateOriginalManager.Instance.CurrentPlayMode != DateOriginalManager.DateType.Chat ? DatingTexts.DatePartWord : DatingTexts.ChatPartWord);
        SetText(NameText, data.Name);
        SetText(DataText, data.Age.ToString(CultureInfo.InvariantCulture) + DatingTexts.YearsOld + " " + data.Personality + "\n" + data.Job);
    }

    /// <summary>
    /// The cover ends: deactivated; with <see cref="_isStartImage"/> "StartDialog" is shown; then it is removed.
    /// DECIDED: without the start dialog the dimmer goes and play input opens again (nothing else would give them back).
    /// </summary>
    public void Close()
    {
        GameObject.SetActive(false);
        if (_isStartImage)
        {
            UIManager.Instance.ShowDialog(StartDialogName);
        }
        else
        {
            if (UIManager.Instance.OverFade is { } over)
            {
                over.Enabled = false;
            }
            GameManager.Instance.isPlaying = true;
        }
        Scene.Destroy(GameObject);
    }

    public const string StartDialogName = "StartDialog";

    private void SetText(string child, string? text)
    {
        if (GameObject.Find(child)?.GetComponent<Text>() is { } label)
        {
            label.Content = text ?? "";
        }
    }
}
