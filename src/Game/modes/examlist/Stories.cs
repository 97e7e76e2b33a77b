using Game.Content;
using Game.Framework;

namespace Game.Modes.ExamList;

/// <summary>The document's story list (<c>dummy</c>) as the story screens read it.</summary>
public static class Stories
{
    /// <summary>The stories, empty without a document or a list.</summary>
    public static IReadOnlyList<GameData> List =>
        RemoteDataManager.Exists ? RemoteDataManager.Instance.GetRemoteData()?.dummy ?? [] : [];

    /// <summary>The number of stories.</summary>
    public static int Count => List.Count;

    /// <summary>Story <paramref name="index"/> (within <see cref="Count"/>).</summary>
    public static TextStoryLayer.Story Of(int index)
    {
        var d = List[index];
        return new TextStoryLayer.Story(d.Talk ?? "", d.Title ?? "", d.Question ?? "", d.Choice1 ?? "", d.Choice2 ?? "", d.Choice3 ?? "",
            d.Answer, d.Comment ?? "", d.Illust ?? "");
    }
}
