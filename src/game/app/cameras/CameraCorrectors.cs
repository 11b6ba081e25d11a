namespace TAV;

/// <summary>
/// Adapts the virtual cameras beside the main camera to a screen of another shape than they were set up for.
/// </summary>
public sealed class CamerasResolutionCorrector : Behaviour
{
    [Authored] Vector2 _defaultResolution = new(360, 640);

    /// <summary>0 keeps the reference width in view, 1 the reference height.</summary>
    [Authored] float _widthOrHeight = 0;

    /// <summary>Corrects every frame, and so keeps up with a window that is resized.</summary>
    [Authored] bool _debug = false;

    List<BaseCameraCorrector> _correctors = [];

    protected override void OnCreated()
    {
        var camera = Require<Camera>();
        _correctors = (Transform.Parent ?? Transform).SceneObject
            .GetAllInChildren<BaseCameraCorrector>(includeInactive: true);
        _correctors.ForEach(corrector => corrector.Init(camera, _defaultResolution));
    }

    protected override void OnEnabled() => Sync();

    protected override void OnFrame()
    {
        if (_debug)
            Sync();
    }

    void Sync()
    {
        foreach (var corrector in _correctors)
            corrector.SyncCameraProperty(_widthOrHeight);
    }
}

/// <summary>Adapts one property of the virtual camera on its object to the shape of the screen.</summary>
public abstract class BaseCameraCorrector : Component
{
    protected Camera _camera = null!;
    protected VirtualCamera _virtualCamera = null!;
    protected Vector2 _defaultResolution;

    protected float DefaultRatio => _defaultResolution.X / _defaultResolution.Y;

    public void Init(Camera camera, Vector2 defaultResolution)
    {
        _camera = camera;
        _defaultResolution = defaultResolution;
        _virtualCamera = Require<VirtualCamera>();
        OnInit();
    }

    protected virtual void OnInit()
    {
    }

    public abstract void SyncCameraProperty(float widthOrHeight);
}

/// <summary>
/// Moves a framing camera back on a narrow screen and closer on a wide one; other cameras are left alone.
/// </summary>
public sealed class CameraDistanceCorrector : BaseCameraCorrector
{
    FramingBody? _framingTransposer;
    float _defaultDistance;
    float _coefficient;

    public override void SyncCameraProperty(float widthOrHeight)
    {
        _coefficient = DefaultRatio / _camera.Aspect;
        _framingTransposer?.Distance = _coefficient * _defaultDistance;
    }

    protected override void OnInit()
    {
        _framingTransposer = _virtualCamera.Body as FramingBody;
        _defaultDistance = _framingTransposer?.Distance ?? 0;
    }
}
