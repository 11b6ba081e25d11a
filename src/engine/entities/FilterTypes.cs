namespace Engine;

/// <summary>The entities that carry one component type; <c>Exclude</c> names types that they must lack.</summary>
public class Filter<A> : Filter where A : struct
{
    public sealed class Exclude<X> : Filter<A> where X : struct;

    public sealed class Exclude<X, Y> : Filter<A> where X : struct where Y : struct;
}

/// <summary>The entities that carry two component types.</summary>
public class Filter<A, B> : Filter where A : struct where B : struct
{
    public sealed class Exclude<X> : Filter<A, B> where X : struct;

    public sealed class Exclude<X, Y> : Filter<A, B> where X : struct where Y : struct;
}

/// <summary>The entities that carry three component types.</summary>
public class Filter<A, B, C> : Filter where A : struct where B : struct where C : struct
{
    public sealed class Exclude<X> : Filter<A, B, C> where X : struct;

    public sealed class Exclude<X, Y> : Filter<A, B, C> where X : struct where Y : struct;
}

/// <summary>The entities that carry four component types.</summary>
public class Filter<A, B, C, D> : Filter where A : struct where B : struct where C : struct where D : struct
{
    public sealed class Exclude<X> : Filter<A, B, C, D> where X : struct;

    public sealed class Exclude<X, Y> : Filter<A, B, C, D> where X : struct where Y : struct;
}
