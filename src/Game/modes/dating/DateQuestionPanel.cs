using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

/// <summary>
/// The two question panels of the main dating mode's question and feedback screens: the chat box (the character's
/// picture and line) and the date box (the question's background, the character's picture and line).
/// </summary>
public static class DateQuestionPanel
{
    public const string ChatBox = "ChatBox";
    public const string ChatImage = "ChatBox/chara_bg/chara_image";
    public const string ChatText = "ChatBox/questionText";
    public const string DateBox = "DateBox";
    public const string DateBackground = "DateBox/background";
    public const string DateImage = "DateBox/message_bg/chara_image";
    public const string DateText = "DateBox/questionText";

    /// <summary>Seconds between the particle's ask and its show.</summary>
    public const float ParticleDelay = 0.1f;

    /// <summary>Where the "clear" particle plays.</summary>
    public static readonly Vector3 ParticlePosition = new(0, 2, 10);

    /// <summary>Fills the panel of <paramref name="part"/> on <paramref name="screen"/> with the character and the question, and shows it.</summary>
    public static void Fill(GameObject screen, DateManager.DateType part, StageData character, DateSection question)
    {
        var scene = screen.Scene;
        var who = screen.Name;
        if (part == DateManager.DateType.Date)
        {
            SetPicture(screen, DateBackground, ContentPicture.Load(scene, who, ContentPicture.StageFolder, question.Illust));
            SetPicture(screen, DateImage, DateProfile.Picture(scene, who, character));
            SetText(screen, DateText, question.Question);
            screen.Find(DateBox)?.SetActive(true);
        }
        else
        {
            SetPicture(screen, ChatImage, DateProfile.Picture(scene, who, character));
            SetText(screen, ChatText, question.Question);
            screen.Find(ChatBox)?.SetActive(true);
        }
    }

    /// <summary>Both panels hidden.</summary>
    public static void Hide(GameObject screen)
    {
        screen.Find(ChatBox)?.SetActive(false);
        screen.Find(DateBox)?.SetActive(false);
    }

    /// <summary>The two panels, hidden, in the upper part of <paramref name="screen"/>.</summary>
    public static void Build(GameObject screen, Theme theme)
    {
        var chat = UiBuild.Panel(ChatBox, screen, new Vector2(690, 480), new Vector2(0, 225), new Color(1f, 0.96f, 0.97f), raycast: false).GameObject;
        var frame = UiBuild.Panel("chara_bg", chat, new Vector2(260, 330), new Vector2(0, 60), new Color(0.98f, 0.8f, 0.86f), raycast: false).GameObject;
        UiBuild.Panel("chara_image", frame, new Vector2(244, 314), Vector2.Zero, Color.White, raycast: false).PreserveAspect = true;
        UiBuild.Label("questionText", chat, "", 32, new Vector2(640, 120), new Vector2(0, -170), theme.Ink);
        chat.SetActive(false);

        var date = UiBuild.Node(DateBox, screen, new Vector2(750, 480), new Vector2(0, 225));
        UiBuild.Panel("background", date, new Vector2(750, 480), Vector2.Zero, Color.White, raycast: false);
        var message = UiBuild.Panel("message_bg", date, new Vector2(230, 300), new Vector2(0, 70), Color.White.WithAlpha(0f), raycast: false).GameObject;
        UiBuild.Panel("chara_image", message, new Vector2(230, 300), Vector2.Zero, Color.White, raycast: false).PreserveAspect = true;
        UiBuild.Panel("line", date, new Vector2(690, 120), new Vector2(0, -170), Color.White.WithAlpha(0.9f), raycast: false);
        UiBuild.Label("questionText", date, "", 32, new Vector2(640, 120), new Vector2(0, -170), theme.Ink);
        date.SetActive(false);
    }

    private static void SetPicture(GameObject screen, string path, Engine.Rendering.Sprite? sprite)
    {
        if (screen.Find(path)?.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    private static void SetText(GameObject screen, string path, string? text)
    {
        if (screen.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = text ?? "";
        }
    }
}
