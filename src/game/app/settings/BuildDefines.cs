/// <summary>The compile-time symbols of this build.</summary>
public static class BuildDefines
{
#if DEBUG
    public const string Text = "DEBUG";
#else
    public const string Text = "RELEASE";
#endif
}
