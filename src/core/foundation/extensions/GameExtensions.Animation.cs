namespace game;

public static partial class Extensions
{
    static readonly Dictionary<string, int> layer_names_cache = [];

    public static bool TryCancel(Animator anim) => anim.TryCancel();

    /// <summary>The first answer for a name serves every animator, so all must order their layers alike.</summary>
    public static int GetLayerIdx(this Animator anim, string name) =>
        layer_names_cache.TryGetValue(name, out int index) ? index : layer_names_cache[name] = anim.LayerIndex(name);
}
