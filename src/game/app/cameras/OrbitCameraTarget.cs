namespace TAV;

/// <summary>What the ORBIT camera follows: the player turns it by dragging anywhere but on a control.</summary>
public sealed class OrbitCameraTarget : Behaviour
{
    /// <summary>What a pixel of pointer movement counts on the input axis "Mouse X".</summary>
    const float AxisPerPixel = 0.1f;

    [Authored] public float sensitivity = 1;
    public VirtualCamera virtual_camera = null!;
    public float axis_x;
    public float axis_y;

    bool _blockInput;

    protected override void OnCreated()
    {
        var angles = Transform.EulerAngles;
        (axis_x, axis_y) = (angles.X, angles.Y);
    }

    protected override void OnStarted()
    {
        CameraManager.OnCameraChanged += TakeCamera;
        virtual_camera = CameraManager.FindCameraByType(CameraTypeEnum.ORBIT)!.camera;
        TakeCamera();
    }

    protected override void OnFrame()
    {
        if (Input.PointerPressed)
            _blockInput = CanvasRaycast.IsOverControl(Input.PointerPosition);
        if (Input.PointerReleased)
            _blockInput = false;
        if (!Input.PointerHeld || _blockInput)
            return;
        axis_y -= Input.PointerDelta.X * AxisPerPixel * sensitivity;
        Transform.LocalRotation = Quaternion.Euler(axis_x, axis_y, 0);
    }

    protected override void OnDestroyed() => CameraManager.OnCameraChanged -= TakeCamera;

    void TakeCamera() => virtual_camera.Follow = virtual_camera.LookAt = Transform;
}

/// <summary>Keeps its object where a virtual camera's follow target is, without turning with it.</summary>
public sealed class FollowTargetAnchor : Behaviour
{
    [Authored(Required = true)] VirtualCamera _camera = null!;

    protected override void OnLateFrame()
    {
        if (_camera.Follow.OrNull() is { } target)
            Transform.Position = target.Position;
    }
}
