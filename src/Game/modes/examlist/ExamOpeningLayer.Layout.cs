using System.Numerics;
using Engine.Core;
using Engine.Media;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.ExamList;

// The opening: a dark backdrop, the background and the character image over it, and the music source.
public sealed partial class ExamOpeningLayer
{
    public static class Names
    {
        public const string Backdrop = "backdrop";
        public const string Background = "background";
        public const string Character = "character";
        public const string Music = "Music";
    }

    /// <summary>Folder of the slideshow's pictures: "bg_1" to "bg_4" and "chara_1" to "chara_4".</summary>
    public const string PictureFolder = "illust/opening/";

    /// <summary>The music clip, among the built-in sounds.</summary>
    public const string MusicClip = "exam_opening.wav";

    /// <summary>Music fade times: a short rise, and a fall over the clip's last seconds.</summary>
    public const float MusicFadeIn = 1f;
    public const float MusicFadeOut = 2f;

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(ExamOpeningLayer), layers);
        var screen = o.AddComponent<ExamOpeningLayer>();
        UiBuild.FullPanel(Names.Backdrop, o, new Color(0.08f, 0.07f, 0.12f), raycast: false);
        screen._background = UiBuild.Panel(Names.Background, o, new Vector2(750, 1334), Vector2.Zero, Color.White, raycast: false);
        screen._character = UiBuild.Panel(Names.Character, o, new Vector2(420, 620), new Vector2(100, -40), Color.White, raycast: false);
        var resources = o.Scene.Services.Resources;
        for (var i = 1; i <= PicturesNeeded; i++)
        {
            if (resources.LoadSprite(PictureFolder + "bg_" + i) is { } bg)
            {
                screen._backgroundList.Add(bg);
            }
            if (resources.LoadSprite(PictureFolder + "chara_" + i) is { } chara)
            {
                screen._characterList.Add(chara);
            }
        }
        var music = new GameObject(Names.Music, o);
        var source = music.AddComponent<AudioSource>();
        screen.Music = new OpeningMusic(source) { FadeInTime = MusicFadeIn, FadeOutTime = MusicFadeOut };
        var path = resources.AudioPath(MusicClip);
        if ((path is null ? null : o.Scene.Services.Audio.Load(path)) is { } clip)
        {
            screen.Music.Sounds = [clip];
        }
        return o;
    }
}
