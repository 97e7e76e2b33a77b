namespace Game;

/// <summary>Lock state of a stage, held as a plain integer in <see cref="LevelSaveData.status"/>.</summary>
public enum StageStatus
{
    Open = 0,
    Lock = 1,
    Clear = 2,
    None = 3,
}

/// <summary>The progress record of one stage.</summary>
public sealed class LevelSaveData
{
    public const string DefaultHints = "0,0,0,0,0,0,0,0,0,0";

    public int stageId;
    public int status = (int)StageStatus.None;
    public int clearLevel;
    public string hints = DefaultHints;

    public StageStatus Status => (StageStatus)status;
}
