/*
 * Binds each script function name to a node class, with its signature written as text.
 * ScriptApi.Node splits each argument at the colon, looks up the types in the scope and registers
 * a factory that makes a new node. The types named here must therefore be registered earlier,
 * which is why ZEM_AutoBindings runs the records, enumerations and scene classes first. The
 * compiler does not compare these strings with the node classes, so a change to a node's arguments
 * has to be repeated here by hand.
 */
namespace game;

/// <summary>The functions that native nodes perform.</summary>
static class NodeBindings
{
    /// <summary>
    /// Shared text for the usual first argument. It needs exactly one colon, since WithArguments
    /// throws a UserError for anything that does not split into two parts.
    /// </summary>
    const string Agent = "agent:Entity";

    public static void Register(ScriptApi api)
    {
        RegisterBasics(api);
        RegisterEntities(api);
        RegisterScene(api);
        RegisterMovement(api);
        RegisterAnimation(api);
        RegisterTweens(api);
        RegisterSearches(api);
        RegisterCombat(api);
    }

    static void RegisterBasics(ScriptApi api)
    {
        // With no result given, Node declares the function as void.
        api.Node<Script_Wait>("Wait", ["sec:float"]);
        // The text after the colon, "void^()", is looked up whole as the type of the argument. It
        // may hold brackets and signs, but not a second colon.
        api.Node<Script_Start>("Start", ["fn:void^()"], "Entity");
        api.Node<Script_StartFixedUpdate>("StartFixedUpdate", ["fn:void^()"], "Entity");
        // The optional count works from the end, so id may be left out and strid may not.
        api.Node<Script_C>("C", ["strid:string", "id:int"], "int", optional: 1);
        api.Node<Script_Mod>("Mod", ["a:float", "b:float"], "float");
    }

    static void RegisterEntities(ScriptApi api)
    {
        api.Node<Script_Make>("Make", [], "Entity");
        api.Node<Script_Destroy>("Destroy", [Agent]);
        api.Node<Script_Disable>("Disable", [Agent]);
        api.Node<Script_IsAlive>("IsAlive", [Agent], "bool");
        api.Node<Script_IsNull>("IsNull", [Agent], "bool");
        api.Node<Script_Script_AddExt>("Script_AddExt", [Agent, "ext:any"]);
        api.Node<Script_Script_GetExt>("Script_GetExt", [Agent, "type_id:int"], "any");
        // ItemAmount comes from RecordBindings and Vector3 from MathBindings, both of which are
        // registered before this table.
        api.Node<Script_Loot_Spawn>("Loot_Spawn", [Agent, "item:ItemAmount", "position:Vector3"]);
    }

    static void RegisterScene(ScriptApi api)
    {
        api.Node<Script_SetVisible>("SetVisible", [Agent, "value:bool"]);
        // This takes a Transform where SetVisible above takes an Entity, so scripts cannot swap
        // one call for the other without changing the argument.
        api.Node<Script_Transform_SetActive>("Transform_SetActive", ["tfm:Transform", "value:bool"]);
        api.Node<Script_PlayParticleSystem>("PlayParticleSystem", ["ent:Entity"]);
        api.Node<Script_StopParticleSystem>("StopParticleSystem", ["ent:Entity"]);
        api.Node<Script_DebugDrawLine>("DebugDrawLine", ["a:Vector3", "b:Vector3"]);
        api.Node<Script_DebugDrawCircle>("DebugDrawCircle", ["p:Vector3", "r:float"]);
    }

    static void RegisterMovement(ScriptApi api)
    {
        api.Node<Script_Move_StepTo>("Move_StepTo", [Agent, "target_pos:Vector3", "speed:float"]);
        api.Node<Script_Move_LookAtLerp>("Move_LookAtLerp", [Agent, "target_pos:Vector3", "speed:float"]);
        api.Node<Script_Move_LookAt>("Move_LookAt", [Agent, "target_pos:Vector3", "speed:float"]);
        // The third argument is a time here but a speed in the two calls above. All are floats, so
        // the type check cannot catch a mix-up.
        api.Node<Script_Move_LookAtTween>("Move_LookAtTween", [Agent, "target_pos:Vector3", "time:float"]);
        api.Node<Script_Move_Jump>("Move_Jump",
            [Agent, "end_val:Vector3", "power:float", "num_jumps:int", "duration:float"]);
        api.Node<Script_Move_DashTo>("Move_DashTo", [Agent, "target_pos:Vector3", "duration:float", "ease:Ease"]);
        api.Node<Script_Move_MoveTo>("Move_MoveTo", [Agent, "target:Entity"]);
        api.Node<Script_Move_UnitIsMoving>("Move_UnitIsMoving", [Agent], "bool");
        api.Node<Script_Move_NavUpdateRotation>("Move_NavUpdateRotation", [Agent, "state:bool"]);
        // No agent is passed: a position goes in and a position comes out.
        api.Node<Script_NavMesh_SamplePosition>("NavMesh_SamplePosition", ["target:Vector3"], "Vector3");
    }

    static void RegisterAnimation(ScriptApi api)
    {
        // Of five arguments the last three are optional, so agent and trigger are enough. To give
        // a limit, a script must also give layer and tag.
        api.Node<Script_Animated_Play>("Animated_Play",
            [Agent, "trigger:string", "layer:string", "tag:string", "limit:float"], optional: 3);
        api.Node<Script_Animated_Bool>("Animated_Bool", [Agent, "parameter:string", "state:bool"]);
        api.Node<Script_Animated_UpdateMovementInput>("Animated_UpdateMovementInput", [Agent]);
        // The filter is an array of strings, and the call results in a single string.
        api.Node<Script_WaitAnimatorEvent>("WaitAnimatorEvent", [Agent, "filter:string[]"], "string");
        api.Node<Script_Animator_Trigger>("Animator_Trigger", ["tfm:Transform", "trigger:string"]);
    }

    static void RegisterTweens(ScriptApi api)
    {
        api.Node<Script_Dissolve>("Dissolve", [Agent, "time:float"], optional: 1);
        // Three arguments are required. Since offset stands before easing, a call that sets the
        // easing must pass an offset as well.
        api.Node<Script_DoMoveTFM>("DoMoveTFM",
            ["tfm:Transform", "tfm_target:Transform", "ttl:float", "offset:Vector3", "easing:Ease"], optional: 2);
        api.Node<Script_DoMove>("DoMove", ["tfm:Transform", "pos:Vector3", "ttl:float", "easing:Ease"], optional: 1);
        api.Node<Script_DoScale>("DoScale",
            ["tfm:Transform", "scale:Vector3", "ttl:float", "easing:Ease"], optional: 1);
        api.Node<Script_DoBlendableMoveBy>("DoBlendableMoveBy",
            ["tfm:Transform", "offset:Vector3", "ttl:float", "easing:Ease"], optional: 1);
    }

    static void RegisterSearches(ScriptApi api)
    {
        api.Node<Script_Filter_GetPlayer>("Filter_GetPlayer", [], "Entity");
        api.Node<Script_Filter_GetPortal>("Filter_GetPortal", [], "Entity");
        // Seven arguments with four optional leave party, target_pos and radius required. Adding
        // an argument at the end means raising the count too, or ignore would become required.
        api.Node<Script_Filter_GetUnits>("Filter_GetUnits",
            [
                "party:EnumParty", "target_pos:Vector3", "radius:float", "ignore:Entity[]",
                "tag:string", "include_unseen:bool", "include_untouchable:bool",
            ],
            "Entity[]", optional: 4);
        api.Node<Script_Filter_GetAll>("Filter_GetAll", ["target_pos:Vector3", "radius:float"], "Entity[]");
        api.Node<Script_Filter_GetLoot>("Filter_GetLoot",
            ["pos:Vector3", "radius:float", "ignore:Entity[]"], "Entity[]", optional: 1);
        api.Node<Script_FindStartLandmark>("FindStartLandmark", [], "Entity");
    }

    static void RegisterCombat(ScriptApi api)
    {
        // The result text names two types, so the call yields an Entity and an int, in that order.
        api.Node<Script_WaitDamage>("WaitDamage", [Agent], "Entity,int");
        api.Node<Script_Combat_FindTarget>("Combat_FindTarget", [Agent], "Entity");
        api.Node<Script_Combat_FindTargetAttackPos>("Combat_FindTargetAttackPos",
            [Agent, "target:Entity"], "bool,Vector3");
        api.Node<Script_Combat_IsInAttackRadius>("Combat_IsInAttackRadius", [Agent, "target:Entity"], "bool");
        api.Node<Script_Combat_IsInRadius>("Combat_IsInRadius", [Agent, "radius:float", "target:Entity"], "bool");
        // Its signature equals that of Combat_IsInRadius, but the node class is another one, so
        // keep the two names apart.
        api.Node<Script_Combat_IsInsideRadius>("Combat_IsInsideRadius",
            [Agent, "radius:float", "target:Entity"], "bool");
        api.Node<Script_Combat_GetRadius>("Combat_GetRadius", [Agent], "float");
        // Unlike Combat_SetTarget, this setter declares a float result.
        api.Node<Script_Combat_SetAttackRadius>("Combat_SetAttackRadius", [Agent, "value:float"], "float");
        api.Node<Script_Combat_SetTarget>("Combat_SetTarget", [Agent, "target:Entity"]);
        api.Node<Script_Combat_GetTarget>("Combat_GetTarget", [Agent], "Entity");
    }
}
