namespace Game.Kits.Dialogs;

/// <summary>The result dialog as the play screens see it: it is told the outcome before it is shown.</summary>
public interface IResultDialog
{
    void SetResultEvent(bool isClear);
}
