/// <summary>Holds the rigid bodies of a model still until it is told to let them fly.</summary>
public sealed class Ragdoll : Behaviour
{
    const float Torque = 3600;

    Bone[] _bones = [];

    public void EnableRagdoll(Vector3 direction, float strength)
    {
        if (_bones.Length == 0)
            return;
        _bones[0].SetActive(true);
        _bones[0].AddTorque(direction.Normalized * Torque);
        foreach (var bone in _bones)
        {
            bone.SetActive(true);
            bone.AddForce(direction * strength);
        }
    }

    protected override void OnCreated()
    {
        _bones = [.. SceneObject.GetAllInChildren<RigidBody>().Select(body => new Bone(body, body.Get<Collider>()))];
        foreach (var bone in _bones)
            bone.SetActive(false);
    }

    /// <summary>One body of a ragdoll, with the collider on its object if there is one.</summary>
    public readonly struct Bone(RigidBody rigidbody, Collider? collider)
    {
        readonly RigidBody _rigidbody = rigidbody;
        readonly Collider? _collider = collider;

        public void SetActive(bool active)
        {
            _rigidbody.IsKinematic = !active;
            _collider?.Enabled = active;
        }

        public void AddForce(Vector3 force) => _rigidbody.AddVelocity(force);

        public void AddTorque(Vector3 torque) => _rigidbody.AddSpin(torque);
    }
}
