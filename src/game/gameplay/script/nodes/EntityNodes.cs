using ecs;
using zem;
using static game.NodeSupport;
using static game.ScriptStack;

namespace game;

/// <summary>Makes an entity without components in the level's world.</summary>
public sealed class Script_Make : InstantNode
{
    public override void init() => Push(LevelWorld.NewEntity());
}

/// <summary>Destroys an entity with its object and health bar; one that is not alive is left alone.</summary>
public sealed class Script_Destroy : InstantNode
{
    public override void init() => Integration.DestroyEntity(Pop<Entity>());
}

/// <summary>Takes an entity out of play for good; it stays visible.</summary>
public sealed class Script_Disable : InstantNode
{
    public override void init()
    {
        var agent = PopLiveEntity();
        if (agent.TryGet(out HealthBar bar))
            bar.SetActive(false);
        if (agent.TryGet(out ecs.NavAgent nav))
        {
            nav.agent.Enabled = false;
            nav.obstacle?.Enabled = false;
        }

        if (agent.TryGet(out Unit unit))
            unit.collider?.Enabled = false;
        if (agent.TryGet(out RB body))
            body.isKinematic = true;
        Integration.DisableEntity(agent);
    }
}

/// <summary>Tells whether a handle still names its entity.</summary>
public sealed class Script_IsAlive : InstantNode
{
    public override void init() => Push(Pop<Entity>().IsAlive);
}

/// <summary>Tells whether a handle is the null entity; that of a destroyed entity is not.</summary>
public sealed class Script_IsNull : InstantNode
{
    public override void init() => Push(Pop<Entity>().IsNull);
}

/// <summary>Keeps an object of a script class on an entity.</summary>
public sealed class Script_Script_AddExt : InstantNode
{
    public override void init()
    {
        var ext = Pop<DynVal>();
        Pop<Entity>().Get<ScriptExt>().Add(ext);
    }
}

/// <summary>Gives the object of a script class that an entity keeps, or nil.</summary>
public sealed class Script_Script_GetExt : InstantNode
{
    public override void init()
    {
        var type = Pop<uint>();
        Interpreter.instance.PushValue(Pop<Entity>().Get<ScriptExt>().Get(type));
    }
}

/// <summary>Has loot dropped at a position.</summary>
public sealed class Script_Loot_Spawn : InstantNode
{
    public override void init()
    {
        var position = Pop<Vector3>();
        var item = PopRequired<ItemAmount>();
        var agent = PopLiveEntity();
        var prefab = G.Instance.Configs.Get<ConfLootItem>(item.proto_id).prefab;
        agent.World!.NewEntity()
            .Replace(new LootSpawnEvent { prefab = prefab, spawn_pos = position, amount = (int)item.amount });
    }
}
