/*
 * Passes reads and writes straight to the rigid body and keeps no copy, so rb must be set before
 * any property is used.
 */
namespace ecs;

/// <summary>An entity's rigid body.</summary>
public struct RB
{
    public RigidBody rb;

    public readonly Vector3 pos { get => rb.Position; set => rb.Position = value; }
    public readonly Quaternion rot { get => rb.Rotation; set => rb.Rotation = value; }
    public readonly Vector3 vel { get => rb.Velocity; set => rb.Velocity = value; }
    public readonly bool isKinematic { get => rb.IsKinematic; set => rb.IsKinematic = value; }
}
