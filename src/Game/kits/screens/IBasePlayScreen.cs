namespace Game.Kits.Screens;

/// <summary>
/// What the shell dialogs ask of the base play screen when it is registered under <see cref="ScreenName"/>
/// ("PlayLayer"): "StartDialog" asks its question after the start banner, and closing "ConfigDialog" lets its play
/// timer count again. A screen registered under that name without this contract is left alone.
/// </summary>
public interface IBasePlayScreen
{
    /// <summary>The name the base play screen is registered under.</summary>
    public const string ScreenName = "PlayLayer";

    /// <summary>Asks the section's question (the screen opens its question dialog).</summary>
    void ShowQuestion();

    /// <summary>Lets the play timer count again (its <c>IsCount</c> set); does nothing when the screen has no timer.</summary>
    void ResumeGameTimer();
}
