/// <summary>Turns points into positions relative to the centre of a canvas.</summary>
public static class CanvasExtensions
{
    public static Vector3 ViewportToCanvasPosition(this Canvas canvas, Vector3 p) =>
        new((p.X - 0.5f) * canvas.Size.X, (p.Y - 0.5f) * canvas.Size.Y, 0);

    /// <summary>As the given camera sees the point, or else the main one.</summary>
    public static Vector3 WorldToCanvasPosition(this Canvas canvas, Vector3 worldPosition, Camera? camera = null)
    {
        camera = camera.OrNull() ?? Camera.Main;
        Error.Verify(camera != null, "There is no main camera");
        return canvas.ViewportToCanvasPosition(camera.WorldToViewportPoint(worldPosition));
    }

    public static Vector3 ScreenToCanvasPosition(this Canvas canvas, Vector3 screenPosition) =>
        canvas.ViewportToCanvasPosition(screenPosition / new Vector3(Screen.Size, 1));
}
