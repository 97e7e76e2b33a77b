using Game.Framework;

namespace Game.Kits.Road;

/// <summary>The end of the hub's road, which the next, score and result screens share.</summary>
internal static class HubRoad
{
    /// <summary>True when the selection lies outside the stage list: past its end once its last stage was finished.</summary>
    public static bool IsPastLastStage(GameManager game) =>
        game.SelectStageNumber < 0 || game.SelectStageNumber >= (GameManager.GetStageDatas()?.Count ?? 0);

    /// <summary>
    /// After the list's last stage: the selection goes back to the first stage (the resume keys and the game state
    /// saved) and the stage list <paramref name="stageListName"/> follows with the header shown. The resume position is left as the answer screen set
    /// it (the first stage's first section when the list was finished from it), so a replay of the last stage never
    /// moves it back. The next-step flag the button set is dropped again, since no play screen takes it now: left
    /// set, the next entry from the list would run a second intro.
    /// </summary>
    public static void BackToStageList(GameManager game, string stageListName)
    {
        game.SelectStageNumber = 0;
        game.SelectStageName = "0";
        game.SaveLastStage();
        game.SaveLastSection();
        game.Save();
        game.IsNext = false;
        LayerManager.Instance.ChangeLayer(stageListName, true);
    }
}
