/*
 * Feeds damaged saves and config bundles to the loaders and checks that each either loads or fails
 * in a stated way within a memory limit. The tests encode arbitrary records, spoil copies with
 * Damage and run each load through Frugally. One seeded random source drives both the records and
 * the damage, so the order of draws decides which cases come up.
 */
using game;
using Packer;

namespace Core.Tests;

public class DamagedInputTests : EngineTest
{
    /// <summary>
    /// Caps one load at 1,048,576 bytes, so a loader that reserves what a spoilt header announces,
    /// 16,777,200 or more, goes over.
    /// </summary>
    const long MostBytesAllocated = 1 << 20;

    readonly Random random = new(4);

    [Fact]
    public void A_damaged_save_loads_or_gives_a_code()
    {
        string file = Path.Combine(Folder, "game.dat");
        byte[] plain = Encoded.Of((DataSave)RecordTests.Arbitrary(typeof(DataSave), random));
        var seen = new HashSet<PersistCode>();
        for (int i = 0; i < 2000; i++)
        {
            // Damaged before encryption, so that the bytes still decrypt and the fault reaches the
            // record reader; every fourth round spoils the encrypted bytes too.
            byte[] encrypted = Convert.FromBase64String(AES.Encrypt(Damage(plain), "secret"));
            File.WriteAllBytes(file, i % 4 == 0 ? Damage(encrypted) : encrypted);
            Frugally(() =>
            {
                var result = Persister.LoadFromFile(out _, file, "secret");
                Assert.DoesNotContain("GENERIC", result.ToString());
                seen.Add(result.Code);
            });
        }
        Assert.Equal([PersistCode.OK, PersistCode.DATA_ERR, PersistCode.IO_ERR], seen.Order());
    }

    [Fact]
    public void A_damaged_bundle_loads_or_gives_a_stated_error()
    {
        const string Stated = "^Header read error|^Unknown (entry )?format|^bad |^0 id|^0 size|^Duplicate id"
            + "|^Bad config (read|cast)|^Unknown class id";
        Type[] classes = [typeof(ProtoVorthane), typeof(ConfBaseShop), typeof(ConfGameLevels), typeof(ConfSkin)];
        byte[] bundle = ConfigBundle.Write([.. classes.Select(type => (ConfBase)RecordTests.Arbitrary(type, random))]);
        LoadWhole(bundle);

        int loaded = 0;
        for (int i = 0; i < 5000; i++)
        {
            byte[] damaged = Damage(bundle);
            Exception? error = null;
            // The exception is caught inside the measured action, because one that escaped would
            // skip the allocation check.
            Frugally(() => error = Record.Exception(() => LoadWhole(damaged)));
            if (error == null)
                loaded++;
            else if (error is not IOException && !error.StackTrace!.Contains("File.ReadAllBytes"))
                Assert.Matches(Stated, Assert.IsType<Exception>(error).Message);
        }
        Assert.InRange(loaded, 1, 4999);
    }

    static void LoadWhole(byte[] bundle)
    {
        var configs = new Configs();
        configs.Load(new MemoryStream(bundle));
        for (int i = 0; i < configs.Count; i++)
            Assert.NotNull(configs.At(i));
    }

    static void Frugally(Action load)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        load();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostBytesAllocated);
    }

    /// <summary>
    /// Cuts at a random place and, apart from plain truncation, drops the byte there: cutting 10
    /// bytes at 3 keeps 3 before and 6 after. The place may equal the length, which leaves nothing
    /// after it. Two draws in six put a random byte in the gap.
    /// </summary>
    byte[] Damage(byte[] whole)
    {
        int at = random.Next(whole.Length + 1);
        byte[] before = whole[..at], after = whole[Math.Min(at + 1, whole.Length)..];
        byte hugeHeader = random.GetItems<byte>([0xce, 0xd2, 0xdb, 0xdd, 0xdf], 1)[0];
        return random.Next(6) switch
        {
            0 => before,
            1 => [.. before, .. after],
            2 => [.. before, hugeHeader, (byte)random.Next(256), 0xff, 0xff, 0xf0, .. after],
            3 => [.. before, .. Enumerable.Repeat((byte)0x91, 2000), .. after],
            _ => [.. before, (byte)random.Next(256), .. after],
        };
    }
}
