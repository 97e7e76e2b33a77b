namespace Game.Framework;

/// <summary>What the screen base and its parts read of the game state; the game manager serves it.</summary>
public interface IGameState
{
    /// <summary>True once the content and the progress records are there (the load-gated actions wait for it).</summary>
    bool LoadDone { get; }

    /// <summary>The selected stage index (the add-on parts of a screen show or hide by it).</summary>
    int SelectStageNumber { get; }

    /// <summary>A screen entry's network check: 0.1 s later, without a connection, the network dialog is shown.</summary>
    void CheckNetwork();
}
