namespace Game;

/// <summary>Puts a skin on another skin's skeleton.</summary>
public static class BoneMerge
{
    /// <summary>Bones are matched by name; the source keeps those that the target lacks.</summary>
    public static void MergeSkin(SkinnedMesh source, SkinnedMesh target)
    {
        source.RootBone = target.RootBone;
        var byName = target.Bones.ToDictionary(bone => bone.SceneObject.Name);
        source.Bones = Array.ConvertAll(source.Bones, bone => byName.GetValueOrDefault(bone.SceneObject.Name, bone));
    }
}
