/*
 * Maps each source to a copy stamped with the frame of its last use. Reading the indexer makes or
 * restamps a copy; EndFrame, called once a frame after drawing, disposes of the stale ones.
 */
namespace Desktop;

/// <summary>The graphics card's copies of things, made when first drawn and freed after lying unused.</summary>
sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> make) where TSource : class where TCopy : IDisposable
{
    const int IdleFrames = 120;

    readonly Dictionary<TSource, (TCopy Copy, long UsedIn)> copies = [];
    long frame;

    public int Count => copies.Count;

    public TCopy this[TSource source]
    {
        get
        {
            var copy = copies.TryGetValue(source, out var entry) ? entry.Copy : make(source);
            copies[source] = (copy, frame);
            return copy;
        }
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (source, (copy, usedIn)) in copies)
        {
            // A copy last used in frame 10 survives frame 130 and goes in frame 131.
            if (frame - usedIn <= IdleFrames)
                continue;
            copy.Dispose();
            copies.Remove(source);
        }
    }
}
