namespace Game.Modes.Story;

/// <summary>
/// The exam chat stories' retry screen "Exam_LineRetryLayer": the chat's <see cref="LineRetryLayer"/> under a name of its own,
/// configured by the scene for the exam road (<see cref="ExamChatRoad"/>); its layout is the chat's
/// (<see cref="LineRetryLayer.Build{T}"/>).
/// </summary>
public sealed class Exam_LineRetryLayer : LineRetryLayer;
