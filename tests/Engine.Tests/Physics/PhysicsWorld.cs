/*
 * Puts circles on new nodes at height 0 and steps the engine for the physics tests. Circle makes a
 * collider without a Body, Mover builds on it and adds one, and Record attaches a ContactRecorder
 * to a collider's node.
 */
namespace Diorama.Tests.Physics;

/// <summary>Small builders for physics scenes: one fixed step per frame.</summary>
static class PhysicsWorld
{
    public static void Steps(this EngineScope engine, int count) => engine.Frames(count, Time.FixedDeltaTime);

    public static CircleCollider Circle(string name, float x, float z, float radius = 0.5f, bool trigger = false, Body? body = null)
    {
        var node = new Node(name) { LocalPosition = new Vector3(x, 0, z) };
        var circle = node.AddComponent<CircleCollider>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return circle;
    }

    /// <summary>
    /// The Body is what lets a push move the circle; with pushable false it still pushes others but
    /// holds its own place.
    /// </summary>
    public static CircleCollider Mover(string name, float x, float z, float radius = 0.5f, bool pushable = true)
    {
        var circle = Circle(name, x, z, radius);
        circle.Node.AddComponent<Body>().Pushable = pushable;
        return circle;
    }

    public static ContactRecorder Record(this Collider collider) => collider.Node.AddComponent<ContactRecorder>();
}
