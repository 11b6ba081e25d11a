/*
 * Reads the parser's events by recursive descent: Read opens the document, ReadNode takes one
 * value, and ReadItems and ReadEntries call it again for what lies inside. All of them advance the
 * one parser, so each must consume exactly its own events, and an instance can read its text only
 * once.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine;

/// <summary>Turns one YAML document into content nodes, with anchors, aliases and "&lt;&lt;" merges resolved.</summary>
sealed class YamlTree(string yaml, string file)
{
    readonly Parser parser = new(new StringReader(yaml));
    readonly Dictionary<AnchorName, ContentNode> anchors = [];

    public ContentNode Read()
    {
        try
        {
            parser.Consume<StreamStart>();
            // A text without any document gives an empty node rather than an error; a second
            // document fails at the StreamEnd below.
            if (!parser.TryConsume<DocumentStart>(out _))
                return new(new(file), null);
            var root = ReadNode();
            parser.Consume<DocumentEnd>();
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            var mark = (error as YamlException)?.Start ?? parser.Current?.End ?? Mark.Empty;
            throw new ContentException(At(mark), $"this is not valid YAML: {error.Message}");
        }
    }

    ContentNode ReadNode()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(At(alias.Start), $"no '&{alias.Value}' stands before '*{alias.Value}'");
        }

        var start = parser.Consume<NodeEvent>();
        // Only unquoted text can mean null, so a quoted "" or "null" stays text.
        var node = new ContentNode(At(start.Start), start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => null,
            Scalar scalar => scalar.Value,
            SequenceStart => ReadItems(),
            _ => ReadEntries(),
        });
        // Stored once its content is read, so a node cannot contain itself through an alias. An
        // alias gets the same node, not a copy, and a repeated anchor name replaces the earlier
        // one.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    List<ContentNode> ReadItems()
    {
        var items = new List<ContentNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return items;
    }

    List<ContentEntry> ReadEntries()
    {
        List<ContentEntry> own = [], merged = [];
        var keys = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var entry = new ContentEntry(ReadNode(), ReadNode());
            if (entry.Key.Text == "<<")
                merged.AddRange(entry.Value.Entries);
            else if (keys.Add(entry.Key.Text))
                own.Add(entry);
            else
                throw entry.Key.Error($"'{entry.Key.Text}' stands twice in this map; give each key once");
        }

        // The map's own keys are in the set already, so they beat merged ones, and an earlier
        // merge beats a later. Merging {a: 1, b: 2} into {b: 3} gives a: 1, then b: 3.
        own.InsertRange(0, merged.FindAll(entry => keys.Add(entry.Key.Text)));
        return own;
    }

    ContentLocation At(Mark mark) => new(file, mark.Line, mark.Column);
}
