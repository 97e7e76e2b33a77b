namespace Game.Modes.Story;

/// <summary>
/// The exam chat stories' stage list "Exam_LineStageSelectLayer": the chat's <see cref="LineStageSelectLayer"/> under a name of its own,
/// configured by the scene for the exam road (<see cref="ExamChatRoad"/>); its layout is the chat's
/// (<see cref="LineStageSelectLayer.Build{T}"/>).
/// </summary>
public sealed class Exam_LineStageSelectLayer : LineStageSelectLayer;
