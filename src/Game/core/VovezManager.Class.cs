using Game.Framework;

namespace Game;

// The class of a value, the class update and its dialog.
public sealed partial class VovezManager
{
    public const string ClassDialogName = "ClassDialog";

    /// <summary>Scale of the "clear" particle shown with a rise.</summary>
    public const float RiseParticleScale = 4f;

    /// <summary>
    /// The class dialog of a rise plays the "clear" particle, and the dialog swaps the bottom rectangle for the
    /// banner (scene setting; off for the modes whose copy of the rank shows the bare dialog, the tool mode's).
    /// </summary>
    public bool ClassDialogExtras = true;

    /// <summary>
    /// The class index of a value: the first i with value &lt;= ClassPoints[i]; the last index when the value is above
    /// every threshold; <see cref="IndexWithoutThresholds"/> (3) when there are none.
    /// </summary>
    public int ClassIndexOf(int point) => ClassIndexIn(ClassPoints, point);

    /// <summary>
    /// The app-wide rank rule over any thresholds (the copies of the rank that other modes keep use it too): the
    /// first i with value &lt;= thresholds[i]; the last index above every threshold; 3 with none.
    /// </summary>
    public static int ClassIndexIn(IReadOnlyList<int> thresholds, int point)
    {
        if (thresholds.Count == 0)
        {
            return IndexWithoutThresholds;
        }
        for (var i = 0; i < thresholds.Count; i++)
        {
            if (point <= thresholds[i])
            {
                return i;
            }
        }
        return thresholds.Count - 1;
    }

    /// <summary>The index of <see cref="NowClass"/> in <see cref="ClassNames"/>, or 0 when it is not there.</summary>
    public int NowClassIndex => Math.Max(0, Array.IndexOf(ClassNames, NowClass));

    /// <summary>
    /// Recomputes the class of <see cref="ClassPoint"/>, sets <see cref="NowClass"/> and saves. With
    /// <paramref name="animation"/>, when the class differs from the previous one, "ClassDialog" shows the fall
    /// picture (previous index above the new one) or the rise picture with the "clear" particle at scale 4, after
    /// the bottom rectangle is hidden and the banner asked for in its place.
    /// <para>DECIDED: before the first update names a class (<see cref="NowClass"/> still ""), the previous class
    /// is the class of the value read from the store at start, so the first animated update shows the dialog only
    /// when the class really changed since then.</para>
    /// <para>DECIDED: an index that <see cref="ClassNames"/> lacks is logged and read as its last name; with no names
    /// at all the class stays as it is, nothing is shown, and the value is still saved.</para>
    /// </summary>
    public void SetClass(bool animation)
    {
        if (ClassNames.Length == 0)
        {
            Scene.Log.Error("### VovezManager: no class names are set; the class stays \"" + NowClass + "\"");
            Save();
            return;
        }
        var index = ClampedIndex(ClassIndexOf(ClassPoint));
        var name = ClassNames[index];
        if (animation)
        {
            var previousIndex = NowClass.Length > 0 ? NowClassIndex : ClampedIndex(ClassIndexOf(_loadedPoint));
            var previousName = NowClass.Length > 0 ? NowClass : ClassNames[previousIndex];
            if (previousName != name)
            {
                ShowClassDialog(previousIndex, index);
            }
        }
        NowClass = name;
        Save();
    }

    private int ClampedIndex(int index)
    {
        if (index < ClassNames.Length)
        {
            return index;
        }
        Scene.Log.Error($"### VovezManager: class index {index} has no name ({ClassNames.Length} names); the last name is used");
        return ClassNames.Length - 1;
    }

    private void ShowClassDialog(int previousIndex, int index)
    {
        if (!UIManager.Exists)
        {
            return;
        }
        var ui = UIManager.Instance;
        if (ui.GetDialog(ClassDialogName) is not IClassDialog dialog)
        {
            return;
        }
        if (previousIndex > index)
        {
            dialog.SetImage(IClassDialog.FallBackground, index);
        }
        else
        {
            dialog.SetImage(IClassDialog.RiseBackground, index);
            if (ClassDialogExtras)
            {
                dialog.PlayParticle(RiseParticleScale);
            }
        }
        if (ClassDialogExtras && ServiceRegistry.Find<IAdvertisingService>(Scene) is { } ads)
        {
            ads.HideRectangle();
            ads.ShowBanner();
        }
        ui.ShowDialog(ClassDialogName);
    }
}
