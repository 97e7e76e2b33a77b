namespace Game.Modes.Story;

/// <summary>
/// The exam chat stories' play screen "Exam_LinePlayLayer": the chat's <see cref="LinePlayLayer"/> under a name of its own,
/// configured by the scene for the exam road (<see cref="ExamChatRoad"/>); its layout is the chat's
/// (<see cref="LinePlayLayer.Build{T}"/>).
/// </summary>
public sealed class Exam_LinePlayLayer : LinePlayLayer;
