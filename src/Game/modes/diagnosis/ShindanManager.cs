using Game.Framework;

namespace Game.Modes.Diagnosis;

/// <summary>The diagnosis mode's manager of the scene: it has no settings or operations of its own.</summary>
public sealed class ShindanManager : SingletonComponent<ShindanManager>
{
}
