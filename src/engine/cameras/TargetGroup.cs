namespace Engine;

/// <summary>
/// Keeps its object at the weighted middle of its members; a camera that follows it backs off to show them all.
/// </summary>
public sealed class TargetGroup : Behaviour
{
    [Authored] public List<Member> Members { get; set; } = [];

    /// <summary>Of the sphere round the object that holds every member.</summary>
    public float Radius { get; private set; }

    /// <summary>
    /// Moves to the middle now. Destroyed and weightless members do not count; with none left it stays.
    /// </summary>
    public void Recentre()
    {
        var sum = Vector4.Zero;
        foreach (var member in Members)
        {
            if (member.Counts)
                sum += new Vector4(member.Target.Position, 1) * member.Weight;
        }

        Radius = 0;
        if (sum.W == 0)
            return;
        var middle = Transform.Position = sum.AsVector3() / sum.W;
        foreach (var member in Members)
        {
            if (member.Counts)
                Radius = MathF.Max(Radius, Vector3.Distance(middle, member.Target.Position) + member.Radius);
        }
    }

    protected internal override void OnLateFrame() => Recentre();

    /// <summary>One target, how hard it pulls the middle and how much room it takes.</summary>
    public record struct Member(Transform Target, float Weight, float Radius)
    {
        internal readonly bool Counts => Weight > 0 && Target.IsAlive();
    }
}
