using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Content;

namespace Game.Modes.Brain;

/// <summary>
/// "IQSeikaiPlayLayer": two pictures and a question; one second after the start the player taps the right picture.
/// It is the game the IQ title starts and the IQ cushion and result continue with. It stands on the plain screen
/// base: it sends no analytics play check.
/// </summary>
public sealed partial class IQSeikaiPlayLayer : IQPlayLayerBase
{
    public const string PictureFolderName = "illust/seikai/";

    // Scene values: the two choice buttons (element 0 is tap target 0).
    public Image[] _answerButtons = [];

    private int _right;

    protected override bool HasPlayEntry => false;

    protected override float StartDelay => 1f;

    protected override string MemoriseTitle => currentSectionData?.Question ?? "";

    protected override string AnswerTitle => MemoriseTitle;

    protected override IEnumerable<(string Path, int Number)> TapTargets() => Targets(Names.Choice, 0, 1);

    public override void Initialize()
    {
        Scene.Log.Info("active");
        base.Initialize();
        Scene.Log.Info("active");
    }

    /// <summary>The count text is left as it is.</summary>
    protected override void ResetCountText()
    {
    }

    /// <summary>The two pictures by their names as given; a right choice that is no number is content outside the limits.</summary>
    protected override void Prepare(Section section)
    {
        SetChoice(0, section.Panel_String_1);
        SetChoice(1, section.Panel_String_2);
        if (Number(section.Answer) is { } right)
        {
            _right = right;
        }
        else
        {
            ContentFault($"the right choice '{section.Answer}' is no number");
        }
    }

    private void SetChoice(int index, string? name)
    {
        if (index >= _answerButtons.Length)
        {
            return;
        }
        Sprite? sprite = null;
        if (string.IsNullOrEmpty(name) || !Engine.Resources.ResourceStore.IsSafeName(name))
        {
            Scene.Log.Error($"### {GameObject.Name}: picture name is missing or unsafe: '{LogText.Escape(name)}'");
        }
        else
        {
            sprite = Scene.Services.Resources.LoadSprite(PictureFolderName + name);
        }
        _answerButtons[index].Sprite = sprite;
    }

    /// <summary>No show: the answer phase opens at once.</summary>
    protected override void BeginShow() => OpenAnswerPhase();

    /// <summary>The first tap decides: right when the section's choice is the tapped number plus 1.</summary>
    protected override void JudgeTap(int num) => Decide(_right == num + 1);

    /// <summary>Nothing is reset.</summary>
    public override void AllHidePanel()
    {
    }
}
