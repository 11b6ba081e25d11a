/// <summary>The sides from which an animated window comes and to which it goes.</summary>
public sealed class WindowAnimationSettings : Component
{
    [Authored] public AnimationType openAnimation;
    [Authored] public AnimationType closeAnimation;

    /// <summary>The values of the animator's "Animation" parameter.</summary>
    public enum AnimationType { Top, Bottom, Left, Right }

    public int OpenAnimation => (int)openAnimation;

    public int CloseAnimation => (int)closeAnimation;
}
