using Game.Kits.Letters;

namespace Game.Kits.Screens;

/// <summary>
/// The children every play screen has, declared once: each play screen's own <c>Names</c> derives from it and adds
/// what its mode lays out besides (so <c>VovezPlayLayer.Names.BtnBack</c> is this <see cref="BtnBack"/>).
/// </summary>
public abstract class PlayScreenNames
{
    public const string Cover = "Cover";
    public const string StageImage = "StageImage";
    public const string AnswerLayer = "StageImage/AnswerLayer";
    public const string BeforeStageImage = "BeforeStageImage";
    public const string Title = "Title";
    public const string TitleText = "Title/txt_title";
    public const string StageText = "StageText";
    public const string StageClear = "stage_clear";
    public const string ClearText = "stage_clear/clear_text";
    public const string BtnBack = "btn_back";
    public const string BtnHint = "btn_hint";
    public const string BtnQuestion = "btn_question";
    public const string BtnSetting = "btn_setting";
    public const string Badge = "btn_hint/badge";
    public const string BadgeText = "btn_hint/badge/Text";
    public const string AnswerIcon = "AnswerIcon";
    public const string TouchBlock = "TouchBlock";
    public const string AnswerButton = "AnswerButton";

    /// <summary>The answer button's backdrop of other set-ups (its name as they spell it).</summary>
    public const string ImageBackground = "IamgeBackGround";

    public const string ConfirmYes = PlayPanels.ConfirmYes;
    public const string ConfirmNo = PlayPanels.ConfirmNo;
    public const string TutorialClose = PlayPanels.TutorialClose;

    public const string Mojiire = LetterPanel.MojiireName;
    public const string Summary = Mojiire + "/" + LetterPanel.SummaryName;
    public const string SelectWord = Mojiire + "/" + LetterPanel.SelectWordName;
    public const string AnswerWord = Mojiire + "/" + LetterPanel.AnswerWordName;

    /// <summary>The four buttons of the bottom band, in their order from left to right.</summary>
    public static readonly string[] BandButtons = [BtnBack, BtnHint, BtnQuestion, BtnSetting];

    protected PlayScreenNames()
    {
    }
}
