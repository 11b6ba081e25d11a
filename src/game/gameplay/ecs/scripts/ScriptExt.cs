using zem;

namespace ecs;

/// <summary>Instances of script classes that scripts keep on an entity; they are released with the component.</summary>
public struct ScriptExt : IAutoReset<ScriptExt>
{
    public HList<Item> items;

    /// <summary>A stored instance and the type id of its class.</summary>
    public readonly record struct Item(uint id, DynVal data);

    public void Add(DynVal value)
    {
        Error.Assert(value.obj is DynValDict);
        var id = (uint)value._num;
        Error.Assert(id != 0);

        var data = value.ValueClone();
        data.Retain();
        items.Add(new Item(id, data));
    }

    /// <summary>The first instance of exactly that class, else of a subclass, else a new nil.</summary>
    public DynVal Get(uint type_id)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].id == type_id)
                return items[i].data;
        }

        var symbols = Interpreter.instance.symbols;
        var wanted = symbols.resolve(type_id) as ClassSymbol;
        for (var i = 0; i < items.Count; i++)
        {
            if (SymbolTable.IsChildClass(symbols.resolve(items[i].id) as ClassSymbol, wanted))
                return items[i].data;
        }

        return DynVal.NewNil();
    }

    public void Clear()
    {
        for (var i = 0; i < items.Count; i++)
            items[i].data.Release();
        items.Clear();
    }

    public readonly void AutoReset(ref ScriptExt component) => component.Clear();
}
