using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Tool;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The tool scene's settings: the mode's switches and the values of its screens, dialogs and managers.
public static partial class ToolScene
{
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    /// <summary>When the title plate closes by itself.</summary>
    public const float TitleCardTime = 2.5f;

    internal static void Configure(LayerBase screen)
    {
        switch (screen)
        {
            case ToolTopLayer top:
                // The title leaves its list handler to the scene: here it is the list button's.
                top.SetPointerClick(ToolTopLayer.Names.BtnList, top.OnPointerBtnList);
                break;
            case ToolStageSelectLayer list:
                list._stageIdText = ToolTexts.CasePrefix;
                list._stageIdStringType = "D2";
                list._useRestartDialog = false;
                list._startContinue = false;
                break;
            case ToolNextLayer next:
                next._titleText = ToolTexts.CasePrefix + "{0}";
                next._useResult = true;
                break;
            case ToolResultLayer result:
                result._titleText = ToolTexts.CasePrefix + "{0}";
                break;
            case ToolRetryLayer retry:
                retry._useAnswerData = true;
                break;
        }
    }

    internal static void Configure(DialogBase dialog)
    {
        PlayScreenTargets.Configure(dialog, [nameof(ToolPlayLayer)]);
        switch (dialog)
        {
            case QuestionDialog question:
                // The question is the played section's, from the main list, whatever the language.
                question._useExamUnderReview = false;
                break;
        }
    }

    /// <summary>
    /// The managers' own settings: the mode's switches (prologue, title plate, answer rectangle, particle on; the
    /// cushion and the JetCrayon screen off) and the app-wide class rank as the tool mode's copy of it: its dialog
    /// without the rise particle and the banner swap.
    /// </summary>
    internal static void ConfigureManagers(GameObject managers, GameObject canvas)
    {
        var tool = new GameObject(nameof(ToolManager), managers).AddComponent<ToolManager>();
        tool.usePrologue = true;
        tool.useTitle = true;
        tool.useAnswerLocation = true;
        tool.useParticle = true;
        tool.showQuestion = true;
        tool.useBadge = true;
        tool.useCushionLayer = false;
        tool.useJetCrayon = false;
        var vovez = managers.Find(nameof(VovezManager))!.GetComponent<VovezManager>()!;
        vovez.timer = VovezManager.Timer.None;
        vovez.initPoint = 60;
        vovez.ClassDialogExtras = false;
    }
}
