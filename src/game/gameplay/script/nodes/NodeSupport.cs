using ecs;
using zem;
using static game.ScriptStack;

namespace game;

/// <summary>What native nodes share beyond the value stack.</summary>
static class NodeSupport
{
    public static World LevelWorld =>
        G.Instance.ecs_world ?? throw new MissingObjectException("No level is loaded, so there is no world.");

    /// <summary>Pops an int or an enumeration item; a number out of range becomes the lowest int.</summary>
    public static int PopWhole() => Whole.OrLowest(Pop<DynVal>()._num);

    public static Ease PopOptionalEase(int optional) => IsGiven(optional) ? (Ease)PopWhole() : Ease.Unset;

    /// <summary>Pops an optional array in place of what the list held; left out, it is empty.</summary>
    public static void PopOptionalList<T>(int optional, ref HList<T> into)
    {
        if (IsGiven(optional))
            PopList(ref into);
        else
            into.Clear();
    }

    public static Transform PopAgentTransform() =>
        Pop<Entity>().Get<TRS>().tfm.OrNull() ?? throw new MissingObjectException("The entity has no transform.");
}
