namespace ecs;

/// <summary>What a unit pays its abilities with.</summary>
public struct Stamina
{
    public uint max;
    public uint current;

    public readonly float normalized => (float)current / max;

    /// <summary>Takes the amount, or all there is when that is less.</summary>
    public bool TrySpend(uint amount)
    {
        var enough = current >= amount;
        current = enough ? current - amount : 0;
        return enough;
    }

    public void Add(int delta) => current = (uint)Math.Clamp(current + delta, 0, max);
}

/// <summary>Stamina gained each second; a negative rate drains.</summary>
public struct StaminaRestore
{
    public float per_sec;
    public float tmp_accum;
}

/// <summary>Restores stamina in whole points and carries the fraction over.</summary>
public sealed class StaminaRestoreSystem : IRunSystem
{
    readonly Filter<StaminaRestore, Stamina>.Exclude<DisabledTag> resting = null!;

    public void Run()
    {
        foreach (var entity in resting)
        {
            ref var restore = ref entity.Get<StaminaRestore>();
            restore.tmp_accum += Clock.Delta * restore.per_sec;
            var points = (int)restore.tmp_accum;
            if (points == 0)
                continue;
            entity.Get<Stamina>().Add(points);
            restore.tmp_accum -= points;
        }
    }
}
