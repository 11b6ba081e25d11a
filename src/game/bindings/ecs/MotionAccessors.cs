/*
 * Builds the script functions for collision shapes and contacts, for the movement components and
 * for units with their animation and navigation agent. Register runs the three groups, and each
 * chain starts with Component, which defines the basic functions, and then adds members one at a
 * time. Fields are handed out by ref, so scripts read and write the stored component; Query and
 * Action entries call the component's own methods on that same ref. Nothing runs at registration
 * except the defining; the lambdas wait for a script's call.
 */
using ecs;

namespace game;

/// <summary>What scripts may do with collision areas, movement, navigation, animation and units.</summary>
static class MotionAccessors
{
    public static void Register(ScriptApi api)
    {
        RegisterCollision(api);
        RegisterMovement(api);
        RegisterUnits(api);
    }

    static void RegisterCollision(ScriptApi api)
    {
        api.Component<CollisionAreaSyncPosWithTRSTag>();

        api.Component<CollisionRect>()
            .Field("pos", (ref c) => ref c.pos)
            .Field("fwd", (ref c) => ref c.fwd)
            .Field("width", (ref c) => ref c.width)
            .Field("length", (ref c) => ref c.length);

        api.Component<CollisionCircle>()
            .Field("pos", (ref c) => ref c.pos)
            .Field("fwd", (ref c) => ref c.fwd)
            .Field("radius", (ref c) => ref c.radius)
            .Field("sector", (ref c) => ref c.sector);

        // The lambdas get the component by ref, so what ForgetContact changes stays in the
        // entity's filter and not in a copy. In Query the last type argument is the result and
        // those before it are the parameters; the string array names only the parameters, because
        // ComponentBinding puts __self in front.
        api.Component<CollisionFilter>()
            .Field("party", (ref c) => ref c.party)
            .Query("GetContacts", (ref c) => c.GetContacts())
            .Action<Entity>("ForgetContact", ["entity"], (ref c, entity) => c.ForgetContact(entity))
            .Query<Entity, bool>("ContactIsForgotten", ["entity"], (ref c, entity) => c.ContactIsForgotten(entity))
            .Query<Entity, bool>("ContactIsActual", ["entity"], (ref c, entity) => c.ContactIsActual(entity));

        // Reading TTL_ttl on an entity without a TTL leaves it with one, so ask TTL_Has first
        // where that matters.
        api.Component<TTL>()
            .Field("ttl", (ref c) => ref c.ttl);
    }

    static void RegisterMovement(ScriptApi api)
    {
        api.Component<InputJoystickTargetTag>();
        api.Component<JoystickInputComponent>();

        api.Component<NavAgentMovementComponent>()
            .Field("desired_velocity", (ref c) => ref c.desired_velocity)
            .Field("velocity", (ref c) => ref c.velocity);

        api.Component<MovementInputComponent>()
            .Field("axis", (ref c) => ref c.axis);

        // Init takes start, end and ttl in one call, while the field functions set one value each
        // and do not go through Init. The three names must stand in the order of the type
        // arguments, since two of them are Vector3 and a swap would still compile.
        api.Component<MovementLinearDestination>()
            .Field("startPos", (ref c) => ref c.startPos)
            .Field("endPos", (ref c) => ref c.endPos)
            .Field("ttl", (ref c) => ref c.ttl)
            .Field("spawnTime", (ref c) => ref c.spawnTime)
            .Action<Vector3, Vector3, float>("Init", ["startPos", "endPos", "ttl"],
                (ref c, start, end, ttl) => c.Init(start, end, ttl));

        api.Component<MovementLinear>()
            .Field("dir", (ref c) => ref c.dir)
            .Field("speed", (ref c) => ref c.speed);

        api.Component<MovementBezier>()
            .Field("max_ttl", (ref c) => ref c.max_ttl)
            .Field("curr_ttl", (ref c) => ref c.curr_ttl)
            .Field("bz_p1", (ref c) => ref c.bz_p1)
            .Field("bz_p2", (ref c) => ref c.bz_p2)
            .Field("bz_p3", (ref c) => ref c.bz_p3)
            .Field("bz_p4", (ref c) => ref c.bz_p4);
    }

    static void RegisterUnits(ScriptApi api)
    {
        api.Component<UntouchableTag>();
        api.Component<UnseenTag>();
        api.Component<UnitAimComponent>();

        // TryCancel is a Query and not an Action so that its result gets back to the script.
        api.Component<Animated>()
            .Query("TryCancel", (ref c) => c.TryCancel())
            .Action<string>("SetTrigger", ["name"], (ref c, name) => c.SetTrigger(name))
            .Action<string, float>("SetParam", ["name", "value"], (ref c, name, value) => c.SetParam(name, value));

        // isMoving and collider are defined with the entity as their only parameter, so a script
        // has no way to set them. The collider may be null.
        api.Component<Unit>()
            .Field("proto", (ref c) => ref c.proto)
            .Field("moveDir", (ref c) => ref c.moveDir)
            .ReadOnly("isMoving", (ref c) => c.isMoving)
            .ReadOnly<Collider?>("collider", (ref c) => c.collider)
            .Query("GetAbilitiesPriority", (ref c) => c.GetAbilitiesPriority());

        // The functions are named from the short type name, without the namespace:
        // NavAgent_SetSpeed, not ecs.NavAgent_SetSpeed. Speed and destination are pairs of a Set
        // and a Get function, unlike the fields above, where one function does both.
        api.Component<ecs.NavAgent>()
            .ReadOnly("isActive", (ref c) => c.isActive)
            .Action<Transform, ProtoUnit>("Init", ["tfm", "proto"], (ref c, tfm, proto) => c.Init(tfm, proto))
            .Action<float>("SetSpeed", ["speed"], (ref c, speed) => c.SetSpeed(speed))
            .Query("GetSpeed", (ref c) => c.GetSpeed())
            .Action<float>("SetAcceleration", ["value"], (ref c, value) => c.SetAcceleration(value))
            .Action<Vector3>("SetDestination", ["pos"], (ref c, pos) => c.SetDestination(pos))
            .Query("GetDestination", (ref c) => c.GetDestination())
            .Action<bool>("SetActive", ["isActive"], (ref c, isActive) => c.SetActive(isActive));
    }
}
