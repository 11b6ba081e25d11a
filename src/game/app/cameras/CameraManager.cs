/*
 * Gives static access to one CameraController, which is kept across scene loads. Init must run
 * before the other calls, since they go straight to the controller without a null check. The rig's
 * events are relayed through static ones, so listeners can subscribe before the rig exists and
 * stay subscribed when Init replaces a dead one.
 */
namespace TAV;

/// <summary>The game's one way to the camera rig.</summary>
public static class CameraManager
{
    public const bool DEFAULT_CAMERA_INSTANT_TARGET_SET = false;

    static CameraController _controller = null!;

    /// <summary>
    /// A static event holds on to its listeners, so an object with a shorter life must unsubscribe
    /// when it ends, as OrbitCameraTarget does.
    /// </summary>
    public static event Action? OnCameraChanged;
    public static event Action? OnCameraBlendEnded;

    /// <summary>
    /// The rig sets this only when it starts, so it is still null straight after Init has made a
    /// new rig.
    /// </summary>
    public static Camera Main => _controller.Main;

    public static CameraFeedbacks Feedbacks { get; set; } = null!;

    /// <summary>Makes the rig, which is ready for use from the next frame on.</summary>
    public static void Init()
    {
        // A living rig is kept, and only a missing or destroyed one is loaded.
        if (!_controller.IsAlive())
            _controller = Assets.CreateImmortal<CameraController>("Main/CameraController");
        // Removing before adding leaves one subscription however often Init runs on the same rig.
        // Removing a handler that is not there does nothing.
        _controller.OnCameraChanged -= RelayChanged;
        _controller.OnCameraChanged += RelayChanged;
        _controller.OnCameraBlendEnded -= RelayBlendEnded;
        _controller.OnCameraBlendEnded += RelayBlendEnded;
        Feedbacks = _controller.SceneObject.GetInChildren<CameraFeedbacks>()
            ?? throw new InvalidOperationException("Camera feedbacks is null");
    }

    public static void Shake() => Feedbacks.Shake();

    /// <summary>
    /// Throws when the rig has no camera of this kind, while FindCameraByType returns null.
    /// </summary>
    public static void Activate(CameraTypeEnum type) => _controller.SetActive(type);

    public static void SetTarget(
        Transform? transform, bool instant = DEFAULT_CAMERA_INSTANT_TARGET_SET, NullableVector3? overwrites = null) =>
        _controller.SetTarget(transform, instant, overwrites);

    public static void SetTarget(
        IReadOnlyList<Transform> transforms,
        bool instant = DEFAULT_CAMERA_INSTANT_TARGET_SET,
        IReadOnlyList<CameraGroupTargetParameters>? parameters = null,
        NullableVector3? overwrites = null) =>
        _controller.SetTarget(transforms, instant, parameters, overwrites);

    public static void SetFollowTarget(Transform? transform, bool reenable) =>
        _controller.SetFollowTarget(transform, reenable);

    /// <summary>
    /// The parameters may be null; otherwise there must be at least one for each transform.
    /// </summary>
    public static void SetFollowTarget(
        IReadOnlyList<Transform> transforms, IReadOnlyList<CameraGroupTargetParameters>? parameters, bool reenable) =>
        _controller.SetFollowTarget(transforms, parameters, reenable);

    public static void SetLookTarget(Transform? transform, bool reenable) =>
        _controller.SetLookTarget(transform, reenable);

    public static void SetLookTarget(
        IReadOnlyList<Transform> transforms, IReadOnlyList<CameraGroupTargetParameters>? parameters, bool reenable) =>
        _controller.SetLookTarget(transforms, parameters, reenable);

    public static Transform? GetTarget() => _controller.GetTarget();

    public static TargetGroup? GetTargetGroup() => _controller.GetTargetGroup();

    /// <summary>
    /// Null until the rig has activated its first camera.
    /// </summary>
    public static CameraItem? GetActiveCamera() => _controller.GetActiveCamera();

    public static CameraItem? FindCameraByType(CameraTypeEnum type) => _controller.FindCameraByType(type);

    public static float GetBlendTime(CameraTypeEnum from, CameraTypeEnum to) => _controller.GetBlendTime(from, to);

    public static void ResetCameraPosition() => _controller.ResetCameraPosition();

    public static void ResetCameraPosition(float x, float y, float z) => _controller.ResetCameraPosition(x, y, z);

    static void RelayChanged() => OnCameraChanged?.Invoke();

    static void RelayBlendEnded() => OnCameraBlendEnded?.Invoke();
}
