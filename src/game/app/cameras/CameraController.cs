/*
 * Switches between virtual cameras by turning their objects on and off, while the director on the
 * main camera blends between them. OnStarted finds the main camera, makes the follower and points
 * the virtual cameras at it. SetTarget then moves only the follower's goal, whereas
 * SetFollowTarget and SetLookTarget replace the follower in the cameras themselves. Lists of
 * targets are first gathered into one shared TargetGroup.
 */
using System.Collections;

namespace TAV;

/// <summary>
/// The camera rig: one virtual camera of each kind, all after one follower, and the director between them.
/// </summary>
public sealed class CameraController : Behaviour
{
    [Authored] List<CameraItem> _cameras = [];
    /// <summary>
    /// The cameras ChangeSwitchCamera steps through, in this order; _activeSwitchCamera is an index
    /// into this list.
    /// </summary>
    [Authored] List<CameraItem> _switchCameras = [];
    [Authored] int _activeSwitchCamera;
    [Authored] Camera? _uiCamera = null;

    CameraDirector _brain = null!;
    List<Camera> _mainChildCameras = [];
    TargetGroup? _targetGroup;

    public event Action? OnCameraChanged;
    public event Action? OnCameraBlendEnded;

    public Camera Main { get; private set; } = null!;

    public CameraItem? ActiveCamera { get; private set; }

    public CameraTargetFollower TargetFollower { get; private set; } = null!;

    public CameraItem? GetActiveCamera() => ActiveCamera;

    public CameraItem? FindCameraByType(CameraTypeEnum type) => _cameras.Find(item => item.type == type);

    public void SetActive(CameraTypeEnum type)
    {
        DeactivateAll();
        Activate(RequireCamera(type));
    }

    public void SetActive(CameraItem item)
    {
        DeactivateAll();
        Activate(item);
    }

    /// <summary>
    /// The director looks blends up by the names of the cameras' objects. Both kinds must exist in
    /// the rig, or this throws.
    /// </summary>
    public float GetBlendTime(CameraTypeEnum from, CameraTypeEnum to) =>
        _brain.BlendSeconds(RequireCamera(from).camera.SceneObject.Name, RequireCamera(to).camera.SceneObject.Name);

    public void SetTarget(Transform? transform, bool instant, NullableVector3? overwrites = null) =>
        TargetFollower.SetTarget(transform, instant, overwrites);

    /// <summary>
    /// The group is shared, so a later call with other transforms also changes what an earlier one
    /// pointed at.
    /// </summary>
    public void SetTarget(
        IReadOnlyList<Transform> transforms,
        bool instant,
        IReadOnlyList<CameraGroupTargetParameters>? parameters = null,
        NullableVector3? overwrites = null) =>
        SetTarget(Group(transforms, parameters), instant, overwrites);

    public Transform? GetTarget() => TargetFollower.GetTarget();

    /// <summary>
    /// Null when there is no target or the target is a plain transform without a group.
    /// </summary>
    public TargetGroup? GetTargetGroup() => GetTarget()?.Get<TargetGroup>();

    /// <summary>
    /// Takes effect a frame later. The cameras then no longer follow TargetFollower, so SetTarget
    /// does not move them until they are pointed back at it.
    /// </summary>
    public void SetFollowTarget(Transform? transform, bool reenable) =>
        StartRoutine(Cycle(camera => camera.Follow = transform, reenable));

    public void SetFollowTarget(
        IReadOnlyList<Transform> transforms, IReadOnlyList<CameraGroupTargetParameters>? parameters, bool reenable) =>
        SetFollowTarget(Group(transforms, parameters), reenable);

    public void SetLookTarget(Transform? transform, bool reenable) =>
        StartRoutine(Cycle(camera => camera.LookAt = transform, reenable));

    public void SetLookTarget(
        IReadOnlyList<Transform> transforms, IReadOnlyList<CameraGroupTargetParameters>? parameters, bool reenable) =>
        SetLookTarget(Group(transforms, parameters), reenable);

    public void ResetCameraPosition() => ResetCameraPosition(0, 0, 0);

    /// <summary>
    /// Moves the follower, not a camera. If a target is set, the follower glides back towards it
    /// from here.
    /// </summary>
    public void ResetCameraPosition(float x, float y, float z) => TargetFollower.Transform.Position = new(x, y, z);

    /// <summary>
    /// Wraps round at the end: with three cameras, index 1 goes to 2, and from 2 the next would be
    /// 3, which is out of range, so it becomes 0.
    /// </summary>
    public void ChangeSwitchCamera() =>
        SetSwitchCamera(_activeSwitchCamera + 1 < _switchCameras.Count ? _activeSwitchCamera + 1 : 0);

    public void SetSwitchCamera(int index)
    {
        // A bad index throws here, before the stored index changes.
        SetActive(_switchCameras[index]);
        _activeSwitchCamera = index;
    }

    /// <summary>Cycling needs no set-up.</summary>
    public void InitSwitchCameras()
    {
    }

    /// <summary>Cycling needs no work between switches.</summary>
    public void SwitchCamerasTick()
    {
    }

    protected override void OnStarted()
    {
        // Checked first, because the steps below use each item's camera without a null check.
        if (_cameras.Find(item => item.camera is null) is { } empty)
            throw new NullReferenceException($"The rig's {empty.type} item has no virtual camera.");
        Main = Camera.Main ?? throw new InvalidOperationException("MainCamera is null");
        _mainChildCameras = Main.SceneObject.GetAllInChildren<Camera>();
        _brain = Main.Require<CameraDirector>();
        UI.Canvas.WorldCamera = _uiCamera;
        // Each activation starts its own routine, so both events are raised for each one.
        _brain.CameraActivated += _ => StartRoutine(AnnounceChange());

        // Must exist before the two calls below, which read its transform.
        TargetFollower = new SceneObject("TargetFollow").Add<CameraTargetFollower>();
        SetFollowTarget(TargetFollower.Transform, reenable: true);
        SetLookTarget(TargetFollower.Transform, reenable: true);
        if (_cameras.Count > 0)
            SetActive(_cameras[0]);
    }

    protected override void OnFrame()
    {
        // Cameras beneath the main one copy its lens each frame, so that they keep the same view
        // during blends.
        foreach (var camera in _mainChildCameras)
        {
            camera.Orthographic = Main.Orthographic;
            camera.OrthographicSize = Main.OrthographicSize;
            camera.FieldOfView = Main.FieldOfView;
        }
    }

    CameraItem RequireCamera(CameraTypeEnum type) =>
        FindCameraByType(type) ?? throw new InvalidOperationException($"Cant find camera with type {type}");

    void DeactivateAll() => _cameras.ForEach(item => item.camera.SceneObject.SetActive(false));

    void Activate(CameraItem item)
    {
        item.camera.SceneObject.SetActive(true);
        ActiveCamera = item;
    }

    IEnumerator AnnounceChange()
    {
        OnCameraChanged?.Invoke();
        // The blend length is read after the OnCameraChanged handlers have run, and waited for in
        // real time.
        yield return Wait.RealSeconds(_brain.ActiveBlendSeconds);
        OnCameraBlendEnded?.Invoke();
    }

    /// <summary>
    /// With reenable, the cameras stay disabled for one frame and come back with the new target.
    /// Without it, they are only retargeted, also a frame later.
    /// </summary>
    IEnumerator Cycle(Action<VirtualCamera> retarget, bool reenable)
    {
        if (reenable)
            _cameras.ForEach(item => item.camera.Enabled = false);
        yield return null;
        foreach (var item in _cameras)
        {
            retarget(item.camera);
            // True turns the camera on; false leaves it as it was, so a disabled camera stays
            // disabled.
            item.camera.Enabled |= reenable;
        }
    }

    Transform Group(IReadOnlyList<Transform> transforms, IReadOnlyList<CameraGroupTargetParameters>? parameters)
    {
        // Without parameters the comparison with null is false and the check passes. Two
        // parameters for three transforms throw, while surplus ones are ignored.
        if (parameters?.Count < transforms.Count)
            throw new ArgumentException("Parameters array length less then elements count");
        // One group is made on first use and refilled afterwards, so the transform returned stays
        // the same while that group lives.
        _targetGroup = _targetGroup.OrNull() ?? new SceneObject("TargetGroup", Transform).Add<TargetGroup>();
        _targetGroup.Members.Clear();
        for (var i = 0; i < transforms.Count; i++)
        {
            // A missing parameter means weight 1 and radius 1.
            var member = parameters?[i] ?? new();
            _targetGroup.Members.Add(new(transforms[i], member.Weight, member.Radius));
        }

        _targetGroup.Recentre();
        return _targetGroup.Transform;
    }
}
