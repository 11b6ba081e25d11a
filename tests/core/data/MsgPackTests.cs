/*
 * Checks the MessagePack writer and readers against fixed bytes and against the MessagePack
 * library. Values are compared in both directions, then truncated, undefined and deeply nested
 * input is given to the reader. The format is a narrower flavour than the standard, so the library
 * has to be held to its old form where it writes for the reader.
 */
using System.Buffers;
using System.Text;
using CsCheck;
using MessagePack;
using MsgPack;
using vantrix;

namespace Core.Tests;

public class MsgPackTests
{
    /// <summary>
    /// The type of the value picks the family: 128u becomes cc 80, while the int 200 exceeds the
    /// signed byte's 127 and takes the two-byte d1 00 c8.
    /// </summary>
    [Theory]
    [InlineData(127u, "7f")]
    [InlineData(128u, "cc80")]
    [InlineData(65535u, "cdffff")]
    [InlineData(uint.MaxValue, "ceffffffff")]
    [InlineData(200, "d100c8")]
    [InlineData(-32, "e0")]
    [InlineData(-33, "d0df")]
    [InlineData(-129, "d1ff7f")]
    [InlineData(32768, "d200008000")]
    [InlineData(1L, "01")]
    [InlineData(2147483648L, "d30000000080000000")]
    public void Integers_take_the_shortest_form_of_their_own_sign(object value, string hex)
    {
        var stream = new MemoryStream();
        // The cast to dynamic picks the Write overload by the boxed value's runtime type, uint,
        // int or long.
        new MsgPackWriter(stream).Write((dynamic)value);
        Assert.Equal(Encoded.Hex(hex), stream.ToArray());
    }

    [Fact]
    public void Values_agree_with_another_implementation_both_ways()
    {
        // The arithmetic shift spreads the magnitudes over every integer width; a shift of 63
        // leaves 0 or -1.
        var integers = Gen.Select(Gen.Long, Gen.Int[0, 63], (bits, shift) => bits >> shift);
        // These lengths lie on both sides of the points where array or string headers change size.
        int[] limits = [0, 15, 16, 31, 32, 255, 256, 65535, 65536];
        var lengths = Gen.Int[0, limits.Length - 1].Select(i => limits[i]);
        Gen.Select(integers, Gen.Double, lengths).Sample(sample =>
        {
            var (integer, number, length) = sample;
            string text = new('a', length);
            var ours = new MemoryStream();
            var writer = new MsgPackWriter(ours);
            writer.Write(integer);
            writer.Write(number);
            // No elements follow the header, but the text after it has at least as many bytes as
            // the header announces, which satisfies a reader that checks the count against what is
            // left.
            writer.WriteArrayHeader(length);
            writer.Write(text);
            var check = new MessagePackReader(ours.ToArray());
            Assert.Equal(
                (integer, number, length, text),
                (check.ReadInt64(), check.ReadDouble(), check.ReadArrayHeader(), check.ReadString()));

            var theirs = new ArrayBufferWriter<byte>();
            // OldSpec keeps the library from writing bin and str 8 headers such as 0xc4 and 0xd9,
            // which the reader under test refuses.
            var other = new MessagePackWriter(theirs) { OldSpec = true };
            other.Write(integer);
            other.Write((float)number);
            other.WriteArrayHeader(length);
            other.Write(Encoding.UTF8.GetBytes(text + "é"));
            other.Flush();
            var reader = new MsgPackReader(new MemoryStream(theirs.WrittenSpan.ToArray()));
            Assert.Equal((true, integer), (reader.Read(), reader.Integer));
            Assert.Equal((true, (float)number), (reader.Read(), (float)reader.Number));
            Assert.Equal((true, length), (reader.Read(), reader.Length));
            Assert.Equal((true, text + "é"), (reader.Read(), reader.ReadString()));
        }, iter: 500, threads: 1);
    }

    /// <summary>
    /// Each header announces more than follows: "81 01" opens a map of one entry, which needs a key
    /// and a value, yet one byte remains.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("cd 01")]
    [InlineData("db 7fffffff 61")]
    [InlineData("dd ffffffff 01")]
    [InlineData("81 01")]
    public void A_value_that_is_not_all_there_is_not_read(string hex) =>
        Assert.False(new MsgPackReader(new MemoryStream(Encoded.Hex(hex))).Read());

    public static TheoryData<byte> Undefined => [0xc1, 0xc4, 0xc5, 0xc6, 0xc7, 0xc8, 0xc9, 0xd4, 0xd5, 0xd6, 0xd7, 0xd8, 0xd9];

    [Theory]
    [MemberData(nameof(Undefined))]
    public void A_byte_that_the_flavour_does_not_define_fails_the_read_wherever_it_stands(byte undefined)
    {
        // In standard MessagePack the two bytes that follow would complete a value after 0xc4,
        // 0xd4 or 0xd9, so there the failure comes from the leading byte and not from missing
        // data.
        Assert.False(new MsgPackReader(new MemoryStream([undefined, 1, 0x41])).Read());

        // As a field, and among the trailing entries that a reader steps over.
        var item = new game.ItemAmount();
        Assert.Equal(MetaIoError.FAIL_READ, Encoded.Read([0x92, 1, undefined, 1, 0x41], ref item));
        Assert.Equal(MetaIoError.FAIL_READ, Encoded.Read([0x93, 1, 2, undefined, 1, 0x41], ref item));

        var module = new zem.MsgPackDataReader(new MemoryStream([0x93, 1, undefined, 1, 0x41]));
        Assert.Equal(zem.MetaIoError.SUCCESS, module.BeginArray());
        Assert.Equal(zem.MetaIoError.SUCCESS, module.ReadU32(out _));
        // The bad entry lies beyond the one field read, so it comes to light when EndArray steps
        // over the rest.
        Assert.Equal(zem.MetaIoError.FAIL_READ, module.EndArray());
    }

    [Fact]
    public void Skipping_passes_any_nesting()
    {
        // A million nested arrays would exhaust the call stack of a recursive skip; the final 7
        // shows that Skip stopped exactly at the end of the value.
        byte[] bytes = [.. Enumerable.Repeat((byte)0x91, 1_000_000), .. Encoded.FromJson("""{"a":[1,"b"]}"""), 7];
        var reader = new MsgPackReader(new MemoryStream(bytes));
        Assert.Equal((true, true, 7), (reader.Skip(), reader.Read(), reader.Integer));
    }
}
