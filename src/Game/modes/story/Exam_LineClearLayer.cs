namespace Game.Modes.Story;

/// <summary>
/// The exam chat stories' clear screen "Exam_LineClearLayer": the chat's <see cref="LineClearLayer"/> under a name of its own,
/// configured by the scene for the exam road (<see cref="ExamChatRoad"/>); its layout is the chat's
/// (<see cref="LineClearLayer.Build{T}"/>).
/// </summary>
public sealed class Exam_LineClearLayer : LineClearLayer;
