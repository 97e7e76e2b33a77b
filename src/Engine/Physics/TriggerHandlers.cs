namespace Engine.Physics;

// Handler interfaces for overlap contacts between box colliders. A component implements the ones it wants; each
// contact event goes to every active, enabled component implementing the interface on either object of the pair,
// each told the other side's collider (whose Name is the other object's name). See ContactSystem for when they run.

/// <summary>The object's collider began to overlap another collider in this step.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(BoxCollider2D other);
}

/// <summary>The overlap that began in an earlier step still holds in this step (sent every step while it lasts).</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(BoxCollider2D other);
}

/// <summary>
/// The overlap ended in this step: the rectangles parted, or one collider was disabled, deactivated or destroyed
/// (then only the side whose handlers are still active and enabled hears of it).
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(BoxCollider2D other);
}
