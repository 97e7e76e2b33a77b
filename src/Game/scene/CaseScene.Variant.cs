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
    /// <remarks>
    /// With <see cref="Diagnosis"/> the clear screen leads to the cushion (yes and no), which asks the stage's
    /// further sections on the diagnosis question screen and ends the stage on the confirm screen before the result.
    /// </remarks>
    private sealed record Variant(string Content, bool PagedList, bool Diagnosis = false)
    {
        public static Variant Base { get; } = new(BuiltInContent, false);

        public static Variant Pages { get; } = new(PagesContent, true);

        public static Variant WithDiagnosis { get; } = new(DiagnosisContent, false, true);
    }

    /// <summary>The diagnosis variant ("diagnosis-case"): after each riddle the cushion and the diagnosis questions.</summary>
    public const string DiagnosisName = "diagnosis-case";
    public const string DiagnosisContent = "content/diagnosis-case.json";

    /// <summary>The diagnosis variant of the case scene.</summary>
    public static void BuildDiagnosis(Engine.Core.Scene scene, GameOptions options) => Build(scene, options, Variant.WithDiagnosis);

    /// <summary>The base case scene on another built-in content document (a scene composed over it).</summary>
    public static void Build(Engine.Core.Scene scene, GameOptions options, string content) => Build(scene, options, Variant.Base with { Content = content });

    /// <summary>The paged variant of the case scene.</summary>
    public static void BuildPages(Engine.Core.Scene scene, GameOptions options) => Build(scene, options, Variant.Pages);
}
