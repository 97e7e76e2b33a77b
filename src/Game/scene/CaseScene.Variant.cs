namespace Game.Scenes;

// The case scene's variants: the same composition on another content document, with or without the paged list.
public static partial class CaseScene
{
    /// <summary>The paged variant ("case-pages"): a long list of stages in the grid, the header's list screen.</summary>
    public const string PagesName = "case-pages";
    public const string PagesContent = "content/case-pages.json";

    /// <summary>
    /// What a variant changes: its built-in content, and with <see cref="PagedList"/> the paged-list switch on (the
    /// next and retry screens' list buttons open "StageSelectPageLayer"), that list and "ListLayer" among the
    /// screens, and the header's list button.
    /// </summary>
    private sealed record Variant(string Content, bool PagedList)
    {
        public static Variant Base { get; } = new(BuiltInContent, false);

        public static Variant Pages { get; } = new(PagesContent, true);
    }

    /// <summary>The paged variant of the case scene.</summary>
    public static void BuildPages(Engine.Core.Scene scene, GameOptions options) => Build(scene, options, Variant.Pages);
}
