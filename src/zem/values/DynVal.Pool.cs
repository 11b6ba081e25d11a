using System.Runtime.CompilerServices;

namespace zem;

// The pool is first in, first out, so that a value stays readable for a while after its last reference went.
public sealed partial class DynVal
{
    public static int pool_hit;
    public static int pool_miss;

    // A ring whose length is a power of two. Queue<T> would check the element type on every store.
    static DynVal[] pool = new DynVal[64];
    static int poolFront;
    static int poolCount;

    public static int PoolCountFree => poolCount;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static DynVal New()
    {
        var value = Take();
        value.Reset();
        return value;
    }

    /// <summary>A value that never enters the pool: it starts with one holder, who never lets go.</summary>
    internal static DynVal NewFixed() => new() { _refs = 1 };

    public static void PoolAlloc(int count)
    {
        for (int i = 0; i < count; i++)
            Enqueue(Create());
    }

    public static void Del(DynVal value)
    {
        if (value._refs != 0)
            throw NotDeletable(value);

        // With a spare in front, the very next New never overwrites the value that was just released.
        if (poolCount == 0)
            PoolAlloc(1);
        Enqueue(value);

        if (poolCount > pool_miss)
            throw Unbalanced();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static DynVal Take()
    {
        if (poolCount == 0)
            return Create();

        var value = pool[poolFront];
        poolFront = (poolFront + 1) & (pool.Length - 1);
        poolCount--;
        pool_hit++;
        value._refs = 0;
        return value;
    }

    static DynVal Create()
    {
        pool_miss++;
        return new DynVal();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Enqueue(DynVal value)
    {
        if (poolCount == pool.Length)
            Grow();
        value._refs = -1;
        pool[(poolFront + poolCount++) & (pool.Length - 1)] = value;
    }

    static void Grow()
    {
        var larger = new DynVal[pool.Length * 2];
        pool.AsSpan(poolFront).CopyTo(larger);
        pool.AsSpan(0, poolFront).CopyTo(larger.AsSpan(pool.Length - poolFront));
        pool = larger;
        poolFront = 0;
    }

    static InvalidOperationException NotDeletable(DynVal value) => new("Deleting invalid object, refs " + value._refs);

    static InvalidOperationException Unbalanced() => new($"Unbalanced New/Del {poolCount} {pool_miss}");
}
