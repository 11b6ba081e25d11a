namespace ecs;

/// <summary>The places that a list of attackers has taken, and the search for a free one between them.</summary>
/// <remarks>Only so many fit round a target, so a search stays short however long the list of attackers is.</remarks>
sealed class AttackPlaces
{
    const int MaxSidesteps = 5;

    readonly List<Place> taken = [];

    // The same places by coordinate, with room to read a whole vector at the last one.
    float[] xs = [];
    float[] zs = [];
    float[] radii = [];

    /// <summary>Starts afresh with the attackers that have a live target and a place.</summary>
    public AttackPlaces Gather(List<Entity> attackers)
    {
        taken.Clear();
        for (var rank = 0; rank < attackers.Count; rank++)
            Add(attackers[rank], rank);
        return this;
    }

    /// <summary>Notes the place of an attacker, if it has one; the rank is its index in the list.</summary>
    public void Add(Entity attacker, int rank)
    {
        if (!attacker.Has<Combatant>())
            return;
        ref var combatant = ref attacker.Get<Combatant>();
        if (!combatant.target.IsAlive || combatant.attack_pos2d is not { } point)
            return;
        var index = taken.Count;
        while (index > 0 && taken[index - 1].Rank > rank)
            index--;
        taken.Insert(index, new Place(point, combatant.radius, attacker, rank));
        Insert(ref xs, index, point.X);
        Insert(ref zs, index, point.Y);
        Insert(ref radii, index, combatant.radius);
    }

    /// <summary>Looks both ways round the target and takes the place nearer to the attacker.</summary>
    public bool Find(in Approach approach, out Vector2 result)
    {
        var oneWay = Find(approach, dir: 1, out var first);
        var otherWay = Find(approach, dir: -1, out var second);
        var firstIsNearer = (first - approach.From).LengthSquared() < (second - approach.From).LengthSquared();
        if (oneWay && (!otherWay || firstIsNearer))
            result = first;
        else
            result = otherWay ? second : Vector2.Zero;
        return oneWay || otherWay;
    }

    /// <summary>Goes straight at the target, then steps round it past whoever is in the way.</summary>
    public bool Find(in Approach approach, int dir, out Vector2 result)
    {
        result = CombatUtils.GetDirectAttackPos(approach.From, approach.Reach, approach.To, approach.TargetRadius);
        var body = approach.Attacker.Get<Combatant>().radius;
        for (var step = 0; step < MaxSidesteps; step++)
        {
            if (Conflict(approach.Attacker, body, result, approach.Target) is not { } other)
                return true;
            result = CombatUtils.GetNearestAttackPosition(
                approach.Reach, other.Point, other.Radius, approach.To, approach.TargetRadius, dir, angle_tweak: 0);
        }

        return false;
    }

    /// <summary>The first place, by rank, that a body at the point would overlap.</summary>
    public Place? Conflict(Entity self, float body, Vector2 point, Entity target)
    {
        for (var i = NextOverlap(0, point, body); i >= 0; i = NextOverlap(i + 1, point, body))
        {
            if (taken[i].Attacker != self && taken[i].Attacker != target)
                return taken[i];
        }

        return null;
    }

    /// <summary>The test of two circles, made for several places at a time; -1 when none is left to overlap.</summary>
    int NextOverlap(int start, Vector2 point, float body)
    {
        Vector<float> x = new(point.X), z = new(point.Y), radius = new(body);
        for (var i = start; i < taken.Count; i += Vector<float>.Count)
        {
            Vector<float> dx = new Vector<float>(xs, i) - x, dz = new Vector<float>(zs, i) - z;
            var reach = new Vector<float>(radii, i) + radius;
            var lane = Vector.IndexOfWhereAllBitsSet(Vector.LessThanOrEqual(dx * dx + dz * dz, reach * reach));
            if (lane >= 0)
                return i + lane < taken.Count ? i + lane : -1;
        }

        return -1;
    }

    void Insert(ref float[] column, int index, float value)
    {
        if (column.Length < taken.Count + Vector<float>.Count)
            Array.Resize(ref column, 2 * (taken.Count + Vector<float>.Count));
        Array.Copy(column, index, column, index + 1, taken.Count - 1 - index);
        column[index] = value;
    }

    /// <summary>Where an attacker means to stand, and the radius of its body.</summary>
    public readonly record struct Place(Vector2 Point, float Radius, Entity Attacker, int Rank);

    /// <summary>An attacker and its target as they stand on the ground.</summary>
    public readonly record struct Approach(
        Entity Attacker, Vector2 From, float Reach, Entity Target, Vector2 To, float TargetRadius)
    {
        public Approach(Entity attacker, float reach, Entity target, float targetRadius)
            : this(attacker, attacker.Get<TRS>().pos2d, reach, target, target.Get<TRS>().pos2d, targetRadius)
        {
        }
    }
}
