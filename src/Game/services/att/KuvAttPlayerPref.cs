using Engine.Core;
using Engine.Storage;

namespace Kuv.Att;

/// <summary>The consent flow's preference keys; each write is saved at once.</summary>
public static class KuvAttPlayerPref
{
    /// <summary>How many times the flow's request was asked for.</summary>
    public const string NumberOfCalledRequestKey = "kuvattnocr";

    /// <summary>1 after the pre-permission dialog was first shown.</summary>
    public const string FirstDisplayKey = "att_first_display";

    /// <summary>1 after the pre-permission dialog was accepted.</summary>
    public const string AuthorizedDialogKey = "is_authorized_dialog";

    /// <summary>1 after the native request was authorised.</summary>
    public const string AuthorizedAttKey = "is_authorized_att";

    public static int NumberOfCalledRequest() => Prefs.GetInt(NumberOfCalledRequestKey);

    /// <summary>The count + 1, saved; returns the new count.</summary>
    public static int IncrementNumberOfCalledRequest()
    {
        var count = NumberOfCalledRequest();
        count = count == int.MaxValue ? count : count + 1;
        Set(NumberOfCalledRequestKey, count);
        return count;
    }

    public static void ResetNumberOfCalledRequest() => Set(NumberOfCalledRequestKey, 0);

    /// <summary>Writes one key and saves the store.</summary>
    public static void Set(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    public static int Get(string key) => Prefs.GetInt(key);

    private static PreferenceStore Prefs =>
        (Scene.Current ?? throw new InvalidOperationException("No game is running.")).Services.Preferences;
}
