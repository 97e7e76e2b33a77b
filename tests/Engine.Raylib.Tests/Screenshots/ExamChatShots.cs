using Engine.Raylib.Tests.Drawing;
using Game.Scenes;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The exam chat scene's screenshots, played as the chat's: a chat with rows and its choices, and the riddle popup.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, ExamChatScene.Name)]
public class ExamChatShots(WindowFixture window)
{
    // The first story's log up to its question, with the choice popup up.
    [WindowFact]
    public void Choices() => ChatShots.KeepChoices(window, ExamChatScene.Name, "exam-chat-log");

    // The first story's riddle opened, its question read, its key tapped: the mark on the hit.
    [WindowFact]
    public void Riddle() => ChatShots.KeepRiddle(window, ExamChatScene.Name, "exam-chat-riddle", game => game.Mode.TapAnswer());
}
