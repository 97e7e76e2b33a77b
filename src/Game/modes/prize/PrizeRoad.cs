using Engine.Core;
using Engine.UI;
using Game.Content;

namespace Game.Modes.Prize;

/// <summary>
/// Where the prize screens lead outside their own set: the tall-picture title, which the draw, its result screen and
/// its collection return to, and the hub's title, which the reveal's list button (and its next button, when the reveal
/// was entered from there) returns to. The prizes' pictures lie in one folder; the screens read the prizes and their
/// owned flags from here.
/// </summary>
public static class PrizeRoad
{
    /// <summary>The tall-picture set's title screen.</summary>
    public const string TitleScreen = "Qm2_TopLayer";

    /// <summary>The hub's title screen.</summary>
    public const string HubTopScreen = "VovezTopLayer";

    /// <summary>The folder of the prizes' pictures.</summary>
    public const string ItemFolder = "illust/item/";

    /// <summary>The sound ids of the capsule machine.</summary>
    public const string Sound1 = "gacha1";
    public const string Sound2 = "gacha2";
    public const string Sound3 = "gacha3";

    /// <summary>The content's prizes; none before the content is there or when it has none.</summary>
    public static IReadOnlyList<GachaData> Prizes() =>
        (RemoteDataManager.Exists ? RemoteDataManager.Instance.GetRemoteData()?.GachaData : null) ?? [];

    /// <summary>The owned flags of the content's prizes (made anew when the prize list changed).</summary>
    public static bool[] Owned() => GameManager.Instance.AcquiredItemsFor(Prizes());

    /// <summary>Writes <paramref name="text"/> into the text at <paramref name="path"/> under <paramref name="screen"/>, when there is one.</summary>
    public static void ShowText(GameObject screen, string path, string text)
    {
        if (screen.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }
}
