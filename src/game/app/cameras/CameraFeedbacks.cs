/// <summary>Holds the rig's shake.</summary>
public sealed class CameraFeedbacks : Component
{
    [Authored] FeedbackSequence? _shake = null;

    public void Shake() => _shake.OrNull()?.Play();
}
