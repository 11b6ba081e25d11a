using System.Reflection;

namespace Engine;

/// <summary>Something that a schedule can hold; it takes part in the steps whose interfaces it has.</summary>
public interface ISystem;

/// <summary>A system with work to do once, when its schedule is initialised.</summary>
public interface IInitSystem : ISystem
{
    void Init();
}

/// <summary>A system with work to do in every run of its schedule.</summary>
public interface IRunSystem : ISystem
{
    void Run();
}

/// <summary>A system with work to do when its schedule is destroyed.</summary>
public interface IDestroySystem : ISystem
{
    void Destroy();
}

/// <summary>An ordered list of systems over one world. An error in a system ends that run of the list.</summary>
public sealed class Schedule(World world)
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly List<ISystem> systems = [];
    readonly List<IRunSystem> runSystems = [];
    readonly Dictionary<Type, object> injected = new() { [typeof(World)] = world };

    public IReadOnlyList<ISystem> Systems => systems;

    public Schedule Add(ISystem system)
    {
        systems.Add(system);
        if (system is IRunSystem runSystem)
            runSystems.Add(runSystem);
        return this;
    }

    /// <summary>Adds a step that takes every component of the type off its entity.</summary>
    public Schedule OneFrame<T>() where T : struct => Add(new OneFrameSystem<T>());

    /// <summary>Offers an object to every system that has a field of its type.</summary>
    public Schedule Inject(object shared)
    {
        injected[shared.GetType()] = shared;
        return this;
    }

    /// <summary>Fills the world, filter and injected fields of all systems, then initialises them in order.</summary>
    public void Init()
    {
        foreach (var system in systems)
            FillFields(system);
        foreach (var system in systems.OfType<IInitSystem>())
            system.Init();
    }

    public void Run()
    {
        // By index, because a system may destroy the schedule that is running it.
        for (var i = 0; i < runSystems.Count; i++)
            runSystems[i].Run();
    }

    public void Destroy()
    {
        var ending = systems.OfType<IDestroySystem>().ToList();
        systems.Clear();
        runSystems.Clear();
        foreach (var system in ending)
            system.Destroy();
    }

    void FillFields(ISystem system)
    {
        for (var type = system.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
            {
                if (field.FieldType.IsSubclassOf(typeof(Filter)))
                    field.SetValue(system, world.GetFilter(field.FieldType));
                else if (injected.TryGetValue(field.FieldType, out var shared))
                    field.SetValue(system, shared);
            }
        }
    }

    sealed class OneFrameSystem<T> : IRunSystem where T : struct
    {
        readonly Filter<T> carriers = null!;

        public void Run()
        {
            foreach (var entity in carriers)
                entity.Remove<T>();
        }
    }
}
