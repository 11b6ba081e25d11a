/*
 * Brings the template files into the output and proves that they load. Copy must run before Check,
 * which loads the copies through Resources and so also needs what the steps between them wrote.
 * Pack maps mistakes in a copy back to its source.
 */
using System.Reflection;

namespace Packer;

/// <summary>Copies the templates and the assets kept beside them, and loads every one as the game would.</summary>
public static class TemplateStep
{
    const string Folder = "templates";

    public static void Copy(Pack pack)
    {
        foreach (var file in pack.Files(Folder))
            pack.Copy(file, $"{Folder}/{file.Path}");
        ContentReader.NameChecks["template"] = Resources.PathsOf(typeof(SceneObject));
    }

    public static void Check(Pack pack)
    {
        var kinds = new Dictionary<string, Type> { [".yaml"] = typeof(SceneObject) };
        foreach (var type in ContentTypes.Deriving(typeof(Asset)))
        {
            if (type.GetCustomAttribute<AssetFileAttribute>(inherit: false) is { Folder: Folder } files)
                kinds[files.Extension] = type;
        }

        foreach (var file in pack.Files(Folder))
        {
            // The ending starts at the first dot, so "a/b.c.yaml" has the ending ".c.yaml" and is
            // loaded as "a/b".
            var dot = file.Path.IndexOf('.');
            var extension = file.Path[dot..];
            if (kinds.TryGetValue(extension, out var kind))
                pack.Try(() => Resources.Load(file.Path[..dot], kind));
            else
                pack.Report(new(file.File), $"unknown ending '{extension}'; {Spelling.Suggest(extension, kinds.Keys)}");
        }
    }
}
