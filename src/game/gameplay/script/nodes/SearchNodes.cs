using ecs;
using zem;
using static game.NodeSupport;
using static game.ScriptStack;

namespace game;

/// <summary>Lists the members of one of the level's filters that are in range of a point.</summary>
public abstract class RangeSearchNode<TFilter> : InstantNode where TFilter : Filter, new()
{
    protected HList<Entity> ignore;

    readonly List<Entity> found = [];

    public override void init()
    {
        var radius = Pop<float>();
        var pos = Pop<Vector3>();
        found.Clear();
        foreach (var entity in LevelWorld.GetFilter<TFilter>())
        {
            if (!entity.Get<TRS>().tfm.IsAlive() || ignore.Contains(entity))
                continue;
            if (FilterUtil.IsInRange(entity, pos, radius))
                found.Add(entity);
        }

        Push(found);
        found.Clear();
        ignore.Clear();
    }
}

/// <summary>Lists everything in range that has a transform and is in play.</summary>
public sealed class Script_Filter_GetAll : RangeSearchNode<Filter<TRS>.Exclude<DisabledTag>>;

/// <summary>Lists the loot in range that nobody has claimed.</summary>
public sealed class Script_Filter_GetLoot
    : RangeSearchNode<Filter<LootComponent, TRS>.Exclude<DisabledTag, LootOccupiedTag>>
{
    public override void init()
    {
        PopOptionalList(0, ref ignore);
        base.init();
    }
}

/// <summary>Gives the level's finish portal, or the null entity.</summary>
public sealed class Script_Filter_GetPortal : InstantNode
{
    public override void init() =>
        Push(LevelWorld.GetFilter<Filter<FinishPortalComponent>.Exclude<DisabledTag>>().First);
}

/// <summary>Gives the landmark where the route begins, or the null entity.</summary>
public sealed class Script_FindStartLandmark : InstantNode
{
    public override void init() => Push(
        LevelWorld.GetFilter<Filter<VortaneLandmarkComponent, VortaneLandmarkStartTag>.Exclude<DisabledTag>>().First);
}
