/*
 * Registers general helpers as immediate functions. Each lambda's parameter and return types
 * choose the Function overload and so the script signature.
 */
using zem;

namespace game;

/// <summary>The log, the clock, chance, configs and easing curves.</summary>
static class CoreLibrary
{
    public static void Register(ScriptApi api)
    {
        api.Function("Debug", ["msg"], (string msg) => Log.Debug(msg));
        api.Function("Error", ["msg"], (string msg) => Log.Error(msg));
        api.Function("Warn", ["msg"], (string msg) => Log.Warn(msg));
        // A throw expression has no type to infer, so the explicit void selects the overload
        // without a result.
        api.Function("Throw", ["msg"], void (string msg) => throw new UserError(msg));

        // The lambda reads the clock at every call; passing the value itself would freeze it at
        // registration.
        api.Function("Time", () => Clock.Time);
        api.Function("Dt", () => Clock.Delta);
        api.Function("FixedTime", () => Clock.FixedTime);
        api.Function("FixedDt", () => Clock.FixedDelta);

        api.Function("Rand", () => Rng.Value);
        api.Function("RandRange", ["min", "max"], (float min, float max) => Rng.Range(min, max));
        api.Function("RandRot", () => Rng.Rotation);

        api.Function("GetConfByID", ["id"], (uint id) => G.Instance.Configs.Get(id));

        // The range is fixed to 0 and 1, and the easing, last for scripts, goes first to Evaluate.
        api.Function("EvaluateFunctionNormalized", ["value", "easingFunction"],
            (float value, Easing easing) => Easings.Evaluate(easing, 0, 1, value));
        api.Function("EvaluateFunction", ["start", "endV", "value", "easingFunction"],
            (float start, float end, float value, Easing easing) => Easings.Evaluate(easing, start, end, value));
    }
}
