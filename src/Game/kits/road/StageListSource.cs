namespace Game.Kits.Road;

/// <summary>The one stage list a mode's screens read.</summary>
public enum StageListSource
{
    /// <summary>The device language's list (<see cref="GameManager.GetStageDatas"/>): the hub's.</summary>
    Language = 0,

    /// <summary>The content's main list (<c>RemoteDataManager.GetData</c>), whatever the language: modes whose screens read only that.</summary>
    Main = 1,

    /// <summary>
    /// The content's exam list (<c>RemoteDataManager.GetExamData</c>, the document's <c>Data_Exam</c>), whatever the
    /// language or review flag: modes that play that list through (empty when the document has none).
    /// </summary>
    Exam = 2,
}
