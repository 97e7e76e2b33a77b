using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.TwoChoice;

// The two-choice play screen: the choice play screen's layout with this mode's texts.
public sealed partial class NitakuPlayLayer
{
    public sealed class Names : ChoiceNames
    {
        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme, GameObject? titleTemplate) =>
        Build<NitakuPlayLayer>(layers, theme, titleTemplate,
            new Texts("問題", "これでいい？", "絵をよく見て、\nAとBのどちらかをえらぼう。\n「はい」で答え合わせ！"));
}
