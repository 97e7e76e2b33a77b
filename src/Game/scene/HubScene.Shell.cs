using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;

namespace Game.Scenes;

// The shell's dialogs (settings, resume, start banner, how to play) and the profile screen.
public static partial class HubScene
{
    public static readonly Color Muted = new(0.45f, 0.45f, 0.5f);

    static partial void AddShellDialogs(GameObject dialogs, List<GameObject> list)
    {
        list.Add(BuildConfigDialog(dialogs));
        list.Add(BuildRestartDialog(dialogs));
        list.Add(BuildStartDialog(dialogs));
        list.Add(BuildTutorialDialog(dialogs));
    }

    static partial void AddShellScreens(GameObject layers, List<GameObject> screens)
    {
        screens.Add(BuildProfileLayer(layers));
    }

    private static GameObject ParkedDialog(string name, GameObject parent)
    {
        var o = UiFactory.Fill(name, parent);
        o.Transform.AnchoredPosition = new Vector2(0, DialogBase.ParkedY);
        return o;
    }

    private static GameObject BuildConfigDialog(GameObject parent)
    {
        var o = ParkedDialog("ConfigDialog", parent);
        var dialog = o.AddComponent<ConfigDialog>();
        dialog._bgmOn = MusicSwitchPicture(true);
        dialog._bgmOff = MusicSwitchPicture(false);
        UiFactory.Panel("plate", o, new Vector2(640, 1060), Vector2.Zero, Paper);
        UiFactory.Label("title", o, "設定", 56, new Vector2(560, 90), new Vector2(0, 440), Ink);

        var music = UiFactory.Panel("btn_music", o, new Vector2(MusicButtonWidth, MusicButtonHeight), new Vector2(0, 290), Color.White);
        music.Sprite = dialog._bgmOn;
        UiFactory.Label("text", music.GameObject, "サウンド", 36, new Vector2(300, 100), new Vector2(-70, 0), Color.White, TextAnchor.MiddleLeft);

        var buttons = new (string Name, string Caption, float Y)[]
        {
            ("btn_review", "レビューする", 160),
            ("btn_share", "シェアする", 30),
            ("btn_recruit", "スタッフ募集", -100),
            ("btn_PP", "プライバシーポリシー", -230),
        };
        foreach (var (name, caption, y) in buttons)
        {
            UiFactory.Button(name, o, caption, new Vector2(480, 100), new Vector2(0, y), Accent, Color.White);
        }
        UiFactory.Button("btn_close", o, "閉じる", new Vector2(300, 90), new Vector2(0, -420), Muted, Color.White);
        return o;
    }

    private static GameObject BuildRestartDialog(GameObject parent)
    {
        var o = ParkedDialog("RestartDialog", parent);
        o.AddComponent<RestartDialog>();
        UiFactory.Panel("plate", o, new Vector2(640, 640), Vector2.Zero, Paper);
        UiFactory.Label("comment", o, "前回の続きから遊びますか？", 36, new Vector2(580, 120), new Vector2(0, 210), Ink);
        UiFactory.Button("btn_continue", o, "続きから", new Vector2(440, 100), new Vector2(0, 70), Accent, Color.White);
        UiFactory.Button("btn_redo", o, "最初から", new Vector2(440, 100), new Vector2(0, -60), Accent, Color.White);
        UiFactory.Button("btn_close", o, "閉じる", new Vector2(300, 90), new Vector2(0, -220), Muted, Color.White);
        return o;
    }

    private static GameObject BuildStartDialog(GameObject parent)
    {
        var o = ParkedDialog("StartDialog", parent);
        o.AddComponent<StartDialog>();
        UiFactory.Panel("plate", o, new Vector2(640, 280), Vector2.Zero, Paper);
        UiFactory.Label("title", o, "スタート！", 80, new Vector2(600, 120), new Vector2(0, 40), Accent);
        UiFactory.Label("comment", o, "写真の中から答えを探そう", 34, new Vector2(600, 60), new Vector2(0, -70), Ink);
        return o;
    }

    private static GameObject BuildTutorialDialog(GameObject parent)
    {
        var o = ParkedDialog("TutorialDialog", parent);
        o.AddComponent<TutorialDialog>();
        UiFactory.Panel("plate", o, new Vector2(640, 900), Vector2.Zero, Paper);
        UiFactory.Label("title", o, "遊び方", 56, new Vector2(560, 90), new Vector2(0, 370), Ink);
        UiFactory.Label("comment", o,
            "1. 問題文をよく読もう。\n\n2. 答えだと思う場所を、写真の中からタップしよう。\n\n3. わからない時はヒントを見てみよう。",
            34, new Vector2(540, 520), new Vector2(0, 40), Ink, TextAnchor.MiddleLeft);
        UiFactory.Button("btn_close", o, "はじめる", new Vector2(300, 90), new Vector2(0, -360), Accent, Color.White);
        return o;
    }
}
