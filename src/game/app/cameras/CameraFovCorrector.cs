/// <summary>Widens or narrows a virtual camera's lens so that it shows the reference width on any screen.</summary>
public sealed class CameraFovCorrector : TAV.BaseCameraCorrector
{
    FovCorrector _data;

    public override void SyncCameraProperty(float widthOrHeight)
    {
        var horizontal = VerticalFov(_data._defaultFov, 1 / DefaultRatio);
        var vertical = VerticalFov(horizontal, _camera.Aspect);
        _data._virtualCamera.FieldOfView = Maths.Lerp(vertical, _data._defaultFov, widthOrHeight);
    }

    protected override void OnInit() => _data = new(_virtualCamera, _virtualCamera.FieldOfView);

    static float VerticalFov(float horizontal, float aspect) =>
        2 * MathF.Atan(MathF.Tan(horizontal * Maths.DegreesToRadians / 2) / aspect) * Maths.RadiansToDegrees;

    readonly record struct FovCorrector(VirtualCamera _virtualCamera, float _defaultFov);
}
