using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class Transform
{
    // Made with the first child: most objects in a battle, such as shots and marks, never have one.
    List<Transform>? children;
    Transform? parent;

    public Transform? Parent => Read(parent);

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The children in sibling order. Copy them first if the walk adds, moves or removes any.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(Read(children));

    public int ChildCount => Children.Length;

    /// <summary>Changes whenever an object here or below is added, removed, reordered, switched or given a component.</summary>
    public int StructureVersion { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children!.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } owner)
                return;
            owner.children!.Remove(this);
            owner.children.Insert(Math.Clamp(value, 0, owner.children.Count), this);
            owner.TouchStructure();
        }
    }

    public Transform GetChild(int index) => (uint)index < (uint)ChildCount
        ? children![index]
        : throw new ArgumentOutOfRangeException(nameof(index), $"{Owner} has {ChildCount} children.");

    /// <summary>Whether <paramref name="other"/> is this transform or one of its ancestors.</summary>
    public bool IsWithin(Transform other) => this == other || (Parent?.IsWithin(other) ?? false);

    /// <summary>The first direct child of that name, or the end of a path of names separated by "/".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        foreach (var child in Children)
        {
            if ((slash < 0 ? path : path[..slash]).SequenceEqual(child.Owner.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }

        return null;
    }

    /// <summary>Moves under another parent, or to the scene's root, keeping the world placement or the local one.</summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == Parent)
            return;
        if (newParent is not null && newParent.IsWithin(this))
            throw new InvalidOperationException($"{Owner} cannot become a child of itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Owner.JoinScene(newParent is null ? Root.Owner.RootOf : null);
        Link(newParent);
        if (keepWorld)
        {
            SetPositionAndRotation(position, rotation);
            LocalScale = Divide(scale, newParent?.WorldScale ?? Vector3.One);
        }

        Owner.RefreshActivity();
    }

    internal void Link(Transform? newParent)
    {
        newParent?.RequireAlive();
        parent?.children!.RemoveAt(parent.children.LastIndexOf(this));
        parent?.TouchStructure();
        parent = newParent;
        if (parent is not null)
            (parent.children ??= []).Add(this);
        parent?.TouchStructure();
        Invalidate();
    }

    internal void TouchStructure()
    {
        for (var node = this; node is not null; node = node.parent)
            node.StructureVersion++;
    }
}
