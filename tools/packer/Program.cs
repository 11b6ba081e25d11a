using System.CommandLine;
using Packer;

var content = new Option<string[]>("--content")
{
    Description = "A content folder. Files of a later one replace those of an earlier one.",
    Required = true,
};
var output = new Option<string>("--out") { Description = "The resources folder to write.", Required = true };

var command = new RootCommand("Checks the game's content and packs it into its resources.") { content, output };
command.SetAction(options =>
{
    GameApp.RegisterContentTypes();
    var pack = new Pack(options.GetRequiredValue(content), options.GetRequiredValue(output));

    // Later steps check names against what earlier ones made.
    TemplateStep.Copy(pack);
    SoundStep.Run(pack);
    AtlasStep.Run(pack);
    LocaleStep.Run(pack);
    var scriptFunctions = ScriptStep.Run(pack);
    ConfigStep.Run(pack, scriptFunctions);

    TemplateStep.Check(pack);

    foreach (var error in pack.Errors)
        Console.Error.WriteLine(error);
    return pack.Errors.Count == 0 ? 0 : 1;
});
// Exit code 1 means mistakes in the content, each told on a line of its own; the packer's own failure is a crash.
return command.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
