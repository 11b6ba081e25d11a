/*
 * Shows a previewer in a window through a camera's texture and lets the player turn it by
 * dragging. CreateFor wires the window's preview area to StartDrag and StopDrag, and SetPreviewer
 * names the object to turn. While a drag lasts, OnFrame works out the yaw from the values stored
 * at its start. Releasing starts a delayed tween back to no rotation, which the next drag cancels.
 */
using game;

namespace TAV;

/// <summary>The stage of a window's previews: it turns a previewer under a drag, and turns it back afterwards.</summary>
public sealed class PreviewContainer : Behaviour
{
    const float TurnBackDelay = 2;
    const float TurnBackTime = 1;

    /// <summary>Degrees for each pixel that the pointer travels sideways.</summary>
    [Authored] float _dragRotateMultiplier = 0.5f;

    BaseItemPreviewer? _previewer;
    float _startMouseX;
    float _startPreviewerY;
    bool _isDrag;
    Tweener? _rotateToDefault;

    /// <summary>A container that shows in the window's "ItemPreviewArea", and goes when the window does.</summary>
    public static PreviewContainer CreateFor(Window window)
    {
        var container = Assets.Create<PreviewContainer>("UI/ItemPreviews/ItemPreviewContainer");
        var area = window.SceneObject.GetChildRecursive("ItemPreviewArea");
        area.GetChild<TextureImage>("Picture").Texture = container.SceneObject.GetChild<Camera>().TargetTexture;
        var pointer = PointerEvents.Of(area);
        pointer.Down.Subscribe(_ => container.StartDrag()).DisposeWith(container);
        pointer.Up.Subscribe(_ => container.StopDrag()).DisposeWith(container);
        window.OnAfterClose += _ => container.SceneObject.Destroy();
        return container;
    }

    public void SetPreviewer(BaseItemPreviewer previewer) => _previewer = previewer;

    /// <summary>
    /// Stores the pointer and the yaw as the drag's reference, and kills the turn back, which would
    /// otherwise pull against the drag.
    /// </summary>
    public void StartDrag()
    {
        if (!_previewer.IsAlive())
            return;
        _startMouseX = Input.PointerPosition.X;
        _startPreviewerY = _previewer.Transform.EulerAngles.Y;
        _isDrag = true;
        _rotateToDefault?.Kill();
    }

    /// <summary>
    /// The turn begins 2 seconds after release and takes 1 more; with no previewer, no tween is
    /// made.
    /// </summary>
    public void StopDrag()
    {
        _isDrag = false;
        _rotateToDefault?.Kill();
        _rotateToDefault = _previewer.OrNull()?.Transform
            .TweenRotation(Quaternion.Identity, TurnBackTime)
            .SetDelay(TurnBackDelay);
    }

    protected override void OnFrame()
    {
        if (!_isDrag || !_previewer.IsAlive())
            return;
        // Measured from the start of the drag, not from the last frame, so errors don't add up.
        // With a multiplier of 0.5, a start yaw of 10 and a pointer moved from 400 to 300, the yaw
        // is 10 + 0.5 * 100 = 60.
        var yaw = _startPreviewerY + _dragRotateMultiplier * (_startMouseX - Input.PointerPosition.X);
        _previewer.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
    }

    protected override void OnDestroyed() => _rotateToDefault?.Kill();
}
