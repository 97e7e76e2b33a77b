using Engine.Core;
using Game.Kits.Ui;

namespace Game.Modes.ExamList;

/// <summary>
/// "TextStoryPlayLayer": the text stories of the document's story list (<c>dummy</c>), opened by the hub's start under
/// the review flag when the add-on setting is <c>TextStory</c> (prepared first, then a cross-fade).
/// </summary>
public sealed class TextStoryPlayLayer : TextStoryLayer
{
    protected override int StoryCount => Stories.Count;

    protected override Story StoryAt(int index) => Stories.Of(index);

    public static GameObject Build(GameObject layers, Theme theme) => BuildStory<TextStoryPlayLayer>(layers, theme, out _, StoryPaths.Standard);
}
