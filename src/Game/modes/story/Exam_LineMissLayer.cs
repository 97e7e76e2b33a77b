namespace Game.Modes.Story;

/// <summary>
/// The exam chat stories' miss screen "Exam_LineMissLayer": the chat's <see cref="LineMissLayer"/> under a name of its own,
/// configured by the scene for the exam road (<see cref="ExamChatRoad"/>); its layout is the chat's
/// (<see cref="LineMissLayer.Build{T}"/>).
/// </summary>
public sealed class Exam_LineMissLayer : LineMissLayer;
