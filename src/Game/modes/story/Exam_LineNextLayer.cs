namespace Game.Modes.Story;

/// <summary>
/// The exam chat stories' next screen "Exam_LineNextLayer": the chat's <see cref="LineNextLayer"/> under a name of its own,
/// configured by the scene for the exam road (<see cref="ExamChatRoad"/>); its layout is the chat's
/// (<see cref="LineNextLayer.Build{T}"/>).
/// </summary>
public sealed class Exam_LineNextLayer : LineNextLayer;
