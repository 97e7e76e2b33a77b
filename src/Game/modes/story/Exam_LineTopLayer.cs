namespace Game.Modes.Story;

/// <summary>
/// The exam chat stories' title screen "Exam_LineTopLayer": the chat's <see cref="LineTopLayer"/> under a name of its own,
/// configured by the scene for the exam road (<see cref="ExamChatRoad"/>); its layout is the chat's
/// (<see cref="LineTopLayer.Build{T}"/>).
/// </summary>
public sealed class Exam_LineTopLayer : LineTopLayer;
