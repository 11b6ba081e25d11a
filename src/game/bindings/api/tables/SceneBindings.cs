/*
 * Registers scene classes through Class, whose creator throws a UserError when a script uses new.
 * This table runs before the node and service tables, whose signatures name Entity and Transform.
 */
namespace game;

/// <summary>Objects of the scene and entities, which scripts are given but never make.</summary>
static class SceneBindings
{
    public static void Register(ScriptApi api)
    {
        // A property with two accessors can be written; forward, right, up and name have only a
        // getter and stay read-only.
        api.Class<Transform>()
            .Property("position", ZEM_Transform.position, ZEM_Transform.position)
            .Property("localPosition", ZEM_Transform.localPosition, ZEM_Transform.localPosition)
            .Property("forward", ZEM_Transform.forward)
            .Property("right", ZEM_Transform.right)
            .Property("up", ZEM_Transform.up)
            .Property("rotation", ZEM_Transform.rotation, ZEM_Transform.rotation)
            .Property("localScale", ZEM_Transform.localScale, ZEM_Transform.localScale)
            .Property("name", ZEM_Transform.name);

        api.Class<Collider>()
            .Property("center", ZEM_Collider.center)
            .Method<ZEM_Collider.Method_ClosestPoint>("ClosestPoint", "point");

        api.Class<RigidBody>()
            .Property("position", ZEM_Rigidbody.position, ZEM_Rigidbody.position)
            .Property("rotation", ZEM_Rigidbody.rotation, ZEM_Rigidbody.rotation)
            .Property("velocity", ZEM_Rigidbody.velocity, ZEM_Rigidbody.velocity)
            .Property("name", ZEM_Rigidbody.name);

        // No members are bound, but the name must exist as a type for other signatures to use it.
        api.Class<Entity>();
    }
}
