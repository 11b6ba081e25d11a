/*
 * Reads the sound recipes one by one, then renders and writes them in parallel, and at the end
 * sets the names that sounds are checked against.
 */
namespace Packer;

/// <summary>Renders each sound recipe to a WAV file.</summary>
public static class SoundStep
{
    const string Folder = "sounds";

    public static void Run(Pack pack)
    {
        var recipes = new List<(string Path, SoundRecipe Recipe)>();
        foreach (var file in pack.Files(Folder))
            pack.Try(() => recipes.Add((file.PathWithoutExtension, ContentNode.Load(file.File).As<SoundRecipe>())));
        // Each render has its own buffer and its own seeded noise, so the order in which they
        // finish does not alter the samples.
        Parallel.ForEach(recipes, sound =>
            pack.Write($"{Folder}/{sound.Path}.wav", AudioClip.Encode(sound.Recipe.Render())));
        ContentReader.NameChecks["sound"] = Resources.PathsOf(typeof(AudioClip));
    }
}
