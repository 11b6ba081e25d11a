/*
 * Compares moving entities through a filter with moving the same number of array elements. The
 * constructor fills both sides with the same starting values, and positions simply keep growing
 * from call to call.
 */
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>Moves 10,000 entities of two components, against the same loop over plain arrays.</summary>
[MemoryDiagnoser]
public class EntityWalk
{
    const int Count = 10_000;
    const float Step = 0.02f;

    readonly Place[] places = new Place[Count];
    readonly Motion[] motions = new Motion[Count];
    readonly Filter<Place, Motion> moving;

    public EntityWalk()
    {
        var world = new World();
        moving = world.GetFilter<Filter<Place, Motion>>();
        for (var i = 0; i < Count; i++)
        {
            motions[i].Velocity = new Vector3(i, 1, -i);
            world.NewEntity().Replace(places[i]).Replace(motions[i]);
        }
    }

    [Benchmark(Baseline = true)]
    public void Arrays()
    {
        for (var i = 0; i < places.Length; i++)
            places[i].Position += motions[i].Velocity * Step;
    }

    [Benchmark]
    public void World()
    {
        // Get returns a reference, which is why += changes the stored component; a copied struct
        // could not be assigned to like this.
        foreach (var entity in moving)
            entity.Get<Place>().Position += entity.Get<Motion>().Velocity * Step;
    }

    struct Place
    {
        public Vector3 Position;
    }

    struct Motion
    {
        public Vector3 Velocity;
    }
}
