using Game.Framework;

namespace Game.Modes.Dating;

// The dating mode's copy of the class-point rank: the app-wide rule and keys, without a particle or an ad switch.
public abstract partial class DatingManagerBase<T>
{
    /// <summary>Name of the current class rank.</summary>
    public string NowClass { get; set; } = "";

    /// <summary>The class points, read from the app-wide key.</summary>
    public int ClassPoint { get; set; }

    /// <summary>The class points on first use.</summary>
    public int initPoint = 60;

    /// <summary>Upper bound of the rank; the copy does not apply it.</summary>
    public int maxPoint = 180;

    /// <summary>Rank names, one per threshold (scene setting).</summary>
    public string[] ClassNames = [];

    /// <summary>Rank thresholds, ascending (scene setting).</summary>
    public int[] ClassPoints = [];

    /// <summary>
    /// The rank of <see cref="ClassPoint"/> by the app-wide rule (<see cref="VovezManager.ClassIndexIn"/>: 3 with no
    /// thresholds). With <paramref name="animation"/> and a new class name, "ClassDialog" shows the rise or fall
    /// backdrop (no particle, no ads). Then <see cref="NowClass"/> is set and the value saved.
    /// DECIDED: an index that <see cref="ClassNames"/> lacks is logged and leaves the class as it is.
    /// </summary>
    public void SetClass(bool animation)
    {
        var index = RankIndex;
        if (index >= ClassNames.Length)
        {
            Scene.Log.Error($"### {GameObject.Name}: class index {index} has no name ({ClassNames.Length} names); the class stays \"{NowClass}\"");
            Save();
            return;
        }
        var name = ClassNames[index];
        if (animation && NowClass != name && UIManager.Exists && UIManager.Instance.GetDialog(VovezManager.ClassDialogName) is IClassDialog dialog)
        {
            var previous = Math.Max(0, Array.IndexOf(ClassNames, NowClass));
            dialog.SetImage(index >= previous ? IClassDialog.RiseBackground : IClassDialog.FallBackground, index);
            UIManager.Instance.ShowDialog(VovezManager.ClassDialogName);
        }
        NowClass = name;
        Save();
    }

    /// <summary>The rank index of <see cref="ClassPoint"/> over <see cref="ClassPoints"/>.</summary>
    public int RankIndex => VovezManager.ClassIndexIn(ClassPoints, ClassPoint);

    /// <summary>Start-up: with "GameType" stored the value is read ("ClassPoint", 0 when missing); else 60 is written.</summary>
    private void CheckSaveData()
    {
        if (Prefs.HasKey(VovezManager.GameTypeKey))
        {
            Load();
        }
        else
        {
            ClassPoint = initPoint;
            Save();
        }
        if (EnableClassPoint)
        {
            SetClass(false);
        }
    }

    /// <summary>"GameType" = "vovez" and "ClassPoint", without saving the store.</summary>
    private void Save()
    {
        Prefs.SetString(VovezManager.GameTypeKey, VovezManager.GameTypeValue);
        Prefs.SetInt(VovezManager.ClassPointKey, ClassPoint);
    }

    private void Load() => ClassPoint = Prefs.GetInt(VovezManager.ClassPointKey);
}
