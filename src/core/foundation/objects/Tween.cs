using System.Collections;

/// <summary>The simplest animation: a routine that reports its progress.</summary>
public static class Tween
{
    /// <summary>Calls the update once a frame with the share of the time that has passed, and last with 1.</summary>
    public static IEnumerator Run(float time, Action<float> update)
    {
        float elapsed = 0;
        while (elapsed < time)
        {
            update(elapsed / time);
            elapsed += Clock.Delta;
            yield return null;
        }
        update(1);
    }
}
