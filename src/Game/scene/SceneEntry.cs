using Engine.Core;

namespace Game.Scenes;

/// <summary>
/// One game of the catalogue: its scene name, the folder its progress, preferences and event log are kept in
/// under the per-user data folder ("" = that folder itself), a line saying what it is, and its builder.
/// </summary>
public sealed record SceneEntry(string Name, string DataFolder, string Description, Action<Scene, GameOptions> Build);
