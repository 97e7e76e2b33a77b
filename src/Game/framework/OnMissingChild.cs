namespace Game.Framework;

/// <summary>What a binding logs when the child it names is not there (it binds nothing in every case).</summary>
public enum OnMissingChild
{
    /// <summary>Nothing: the dialogs' bindings.</summary>
    Silent = 0,

    /// <summary>The missing-child line as information: a screen's click binding.</summary>
    LogInfo = 1,

    /// <summary>The missing-child line as a warning: a screen's press, release and standard-button bindings.</summary>
    LogWarning = 2,
}
