/*
 * Checks how records are stored, read, reset and cloned, and how the class factory and the array
 * writer behave. Most cases go through Encoded, with JSON showing the stored arrays in readable
 * form. Arbitrary builds filled records by walking their fields through RecordSchema, and other
 * test classes use it too. Its seeded random source makes a run repeatable, but a new field shifts
 * the values drawn after it.
 */
using System.Collections;
using game;
using vantrix;

namespace Core.Tests;

public class RecordTests
{
    /// <summary>
    /// Fields are stored by position without names, so changing their order or a default changes
    /// the bytes and these strings with them.
    /// </summary>
    [Theory]
    [InlineData(typeof(ConfLevelData), """[0,1,"",[0,0]]""")]
    [InlineData(typeof(ConfBuff), """[0,[0,"",[]],["buff",""]]""")]
    [InlineData(typeof(ConfConsumable), """[0,"",1,1,0]""")]
    [InlineData(typeof(ConfSkinShopItem), """[0,[0,0],"","","",0]""")]
    [InlineData(typeof(ItemAmount), "[0,1]")]
    [InlineData(typeof(ConfAbility), """["","",0,0,0,0,false,false,[0,0],[0,0],0,0,false,1,360,360,"",false]""")]
    [InlineData(typeof(ProtoVorthane), """[0,"","",[0,0],[],"",0,0,0,0,0,0,2,0,0,0,[],[],[],[],10,30,0.1,0.5,[]]""")]
    public void A_new_record_is_stored_as_its_defaults_with_the_base_first(Type type, string json) =>
        Assert.Equal(json, Encoded.JsonOf(New(type)));

    [Fact]
    public void The_factory_knows_the_record_classes_by_the_hash_of_their_names()
    {
        // Adding a record class to the factory, or taking one out, changes this count.
        Assert.Equal(41, AutogenBundle.Classes.Count);
        Assert.IsType<DataGame>(AutogenBundle.createById(59245739));
        Assert.Equal(176178415u, ConfBase.STATIC_CLASS_ID);
        Assert.Null(AutogenBundle.createById(DataPlayer.STATIC_CLASS_ID));
    }

    [Fact]
    public void Every_record_reads_back_what_it_wrote_and_resets_to_new()
    {
        var random = new Random(1);
        foreach (var type in AutogenBundle.Classes.Concat([typeof(DataSave), typeof(DataVec2), typeof(DataVec3)]))
        {
            byte[] written = Encoded.Of((IMetaStruct)Arbitrary(type, random));
            // The target starts out full of other values, so a field or list element that reading
            // fails to replace shows up when the bytes are compared.
            var used = (IMetaStruct)Arbitrary(type, random);
            Assert.Equal(MetaIoError.NONE, Encoded.Read(written, ref used));
            Assert.Equal(written, Encoded.Of(used));
            used.reset();
            Assert.Equal(Encoded.Of(New(type)), Encoded.Of(used));
        }
    }

    /// <summary>
    /// Reading converts 2 to true and -1 to 4294967295, and drops entries past the last known
    /// field. An optional list that is absent, or holds "odd" instead of a list, becomes empty, and
    /// the fields after it are still read.
    /// </summary>
    [Theory]
    [InlineData(typeof(ConfRewardItem), """["i",2,[5,6,[7,{"a":8}],"x"],9]""", """["i",true,[5,6]]""")]
    [InlineData(typeof(ConfOfflineReward), """[1,"s",-1,["",0,[1,2]]]""", """[1,"s",4294967295,["",false,[1,2]]]""")]
    [InlineData(typeof(ProtoEntity), """[1,"s","p",[2,3]]""", """[1,"s","p",[2,3],[]]""")]
    [InlineData(typeof(ProtoLoot), """[1,"s","p",[2,3],"odd",[4,5]]""", """[1,"s","p",[2,3],[],[4,5]]""")]
    [InlineData(typeof(ItemAmount), "[1,5000000000]", "[1,5000000000]")]
    public void Reading_tolerates_other_forms_and_later_or_optional_fields(Type type, string stored, string read)
    {
        var record = New(type);
        Assert.Equal(MetaIoError.NONE, Encoded.Read(Encoded.FromJson(stored), ref record));
        Assert.Equal(read, Encoded.JsonOf(record));
    }

    /// <summary>
    /// Here the missing field is not optional, and 5000000000 does not fit the id. The unknown
    /// class id 12345 and ConfBase's own id, 176178415, both fail as elements of the shop's list,
    /// but with different codes.
    /// </summary>
    [Theory]
    [InlineData(typeof(ProtoUnit), """[1,"s","p",[2,3]]""", MetaIoError.DATA_MISSING)]
    [InlineData(typeof(ConfBase), "[1,null]", MetaIoError.TYPE_DONT_MATCH)]
    [InlineData(typeof(ConfBase), """[5000000000,""]""", MetaIoError.TYPE_DONT_MATCH)]
    [InlineData(typeof(ConfBaseShop), """[1,"",0,[[12345]]]""", MetaIoError.TYPE_DONT_MATCH)]
    [InlineData(typeof(ConfBaseShop), """[1,"",0,[[176178415,1,""]]]""", MetaIoError.GENERIC)]
    public void A_record_that_does_not_fit_fails_with_its_code(Type type, string stored, MetaIoError code)
    {
        var record = New(type);
        Assert.Equal(code, Encoded.Read(Encoded.FromJson(stored), ref record));
    }

    [Fact]
    public void The_writer_holds_an_array_to_its_announced_length()
    {
        Assert.Equal(MetaIoError.NO_SPACE_LEFT_IN_ARRAY, Opened(0).WriteBool(true));
        Assert.Equal(MetaIoError.HAS_LEFT_SPACE, Opened(1).EndContainer());
        var closed = Opened(0);
        Assert.Equal(MetaIoError.NONE, closed.EndContainer());
        Assert.Equal(MetaIoError.ARRAY_STACK_IS_EMPTY, closed.EndContainer());
        // Once its outermost array is closed, a writer takes no second one, not even an empty one.
        Assert.Equal(MetaIoError.NO_SPACE_LEFT_IN_ARRAY, closed.BeginContainer(0));

        static MsgPackDataWriter Opened(int length)
        {
            var writer = new MsgPackDataWriter(Stream.Null);
            writer.BeginContainer(length);
            return writer;
        }
    }

    [Fact]
    public void A_clone_shares_nothing()
    {
        var state = (DataGame)Arbitrary(typeof(DataGame), new Random(2));
        var twin = (DataGame)state.clone();
        Assert.Equal(Encoded.Of(state), Encoded.Of(twin));
        Assert.NotSame(state.inventory.purchased, twin.inventory.purchased);
    }

    /// <summary>
    /// Builds a value of the type by recursion: leaves are drawn directly, lists get two elements
    /// and the fields of other types are filled in turn. A record type that contained itself would
    /// recurse without end.
    /// </summary>
    internal static object Arbitrary(Type type, Random random)
    {
        if (type == typeof(string))
            return $"text {random.Next()}";
        if (type.IsEnum)
            return Enum.ToObject(type, random.Next(3));
        // The draw is not negative, and shifting it by 0 to 30 bits mixes small and large numbers;
        // 30 leaves 0 or 1. Convert.ChangeType throws on overflow, so a numeric field must have
        // room for such an int.
        if (type.IsPrimitive)
            return Convert.ChangeType(random.Next() >> random.Next(31), type);

        object value = Activator.CreateInstance(type)!;
        for (int i = 0; value is IList list && i < 2; i++)
            list.Add(Arbitrary(RecordSchema.ElementOf(type)!, random));
        // The value stays boxed as an object, so SetValue fills that same box even when the type
        // is a struct.
        foreach (var field in RecordSchema.Fields(type))
            field.SetValue(value, Arbitrary(field.FieldType, random));
        return value;
    }

    static IMetaStruct New(Type type) => (IMetaStruct)Activator.CreateInstance(type)!;
}
