/*
 * Checks the encrypted save file: its cipher, exact size, failure codes and survival of a full
 * disk or a killed writer. Tests save and load through Persister under one secret, and sometimes
 * spoil or block the file in between. DoSaveToFile takes the temporary path as an argument, which
 * lets a test put an obstacle there. For the kill test, SaveWriter runs this same assembly as a
 * separate process that saves in a loop.
 */
using System.Diagnostics;
using game;

namespace Core.Tests;

public class SaveFileTests : EngineTest
{
    const string Secret = "correct-horse";

    /// <summary>
    /// The "saves" folder is not there at first, so the first SaveToFile has to create it; a test
    /// that writes the file directly creates the folder itself.
    /// </summary>
    string Save => Path.Combine(Folder, "saves", "game.dat");

    [Fact]
    public void The_cipher_agrees_with_openssl()
    {
        // openssl kdf PBKDF2 (SHA1, 1000 rounds), then openssl enc -aes-128-cbc -nopad over the zero-filled text.
        const string Expected = "fNoUPJy+z3H6822Jnva64rWzI5ZkzExsaEQQ6PHFNC8=";
        Assert.Equal(Expected, AES.Encrypt("The fortress walks at dawn", Secret));
        Assert.Equal("The fortress walks at dawn", AES.Decrypt(Expected, Secret));
        // Four full blocks stay 64 bytes, as filling is added just to complete a block; PKCS#7
        // padding would make 80.
        Assert.Equal(64, Convert.FromBase64String(AES.Encrypt(new byte[64], Secret)).Length);
    }

    [Fact]
    public void A_new_save_is_57_bytes_and_64_on_disk()
    {
        // One state takes 28 bytes, so the header 0x92 and two equal states give 1 + 2 * 28 = 57,
        // which the cipher's 16-byte blocks round up to 64.
        const string State = "96 a0 92 00 a0 92 90 90 94 00 00 90 92 00 ca 00 00 00 00 92 91 a0 93 a0 a0 00 91 90";
        Assert.Equal(Encoded.Hex("92" + State + State), Encoded.Of(new DataSave()));

        // A longer save goes first, so that bytes left over from it would show in the size of the
        // next.
        Persister.SaveToFile(new DataSave { local = { extId = "an older and longer save" } }, Save, Secret);
        Assert.Equal("OK, 57 bytes", Persister.SaveToFile(new DataSave(), Save, Secret).ToString());
        Assert.Equal(64, new FileInfo(Save).Length);
        Assert.Equal("OK, 57 bytes", Persister.LoadFromFile(out _, Save, Secret).ToString());
        Assert.Equal([Save], Directory.GetFiles(Path.GetDirectoryName(Save)!));
    }

    [Fact]
    public void Each_failure_has_its_code()
    {
        Assert.Equal("NO_SECRET(secret is empty)", Persister.SaveToFile(new DataSave(), Save, "").ToString());
        Assert.Equal("DATA_ERR(Data write error: GENERIC)", Persister.SaveToFile(default, Save, Secret).ToString());
        // This also shows that the two refused saves above left no file behind.
        Assert.Equal("NO_FILE()", Persister.LoadFromFile(out _, Save, Secret).ToString());

        Persister.SaveToFile(new DataSave(), Save, Secret);
        Assert.Equal("NO_SECRET(Sekret is empty)", Persister.LoadFromFile(out _, Save, null).ToString());
        Assert.Equal(PersistCode.DATA_ERR, Persister.LoadFromFile(out _, Save, "another").Code);
        using (File.Open(Save, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            var locked = Persister.LoadFromFile(out _, Save, Secret);
            Assert.StartsWith($"IO_ERR(Can't open file for read: {Save} (", locked.ToString());
        }

        // Forty bytes are two and a half cipher blocks, so the file cannot be decrypted as a
        // whole.
        File.WriteAllBytes(Save, File.ReadAllBytes(Save)[..40]);
        Assert.Equal(PersistCode.IO_ERR, Persister.LoadFromFile(out _, Save, Secret).Code);

        // A folder occupies the temporary name, so the file cannot be created, and the cleanup
        // after the failure must leave that folder standing.
        string taken = Directory.CreateDirectory(Save + ".~taken").FullName;
        Assert.StartsWith(
            $"IO_ERR(IO write error: Can't create file: {taken} (",
            Persister.DoSaveToFile(new(), Save, taken, Secret).ToString());
        Assert.True(Directory.Exists(taken));
    }

    [Theory]
    [InlineData("a1 41", PersistCode.OK)]
    [InlineData("c4 01 41", PersistCode.DATA_ERR)]
    [InlineData("d4 01 41", PersistCode.DATA_ERR)]
    public void A_save_with_a_byte_that_the_flavour_does_not_define_is_a_data_error(string extra, PersistCode code)
    {
        byte[] plain = Encoded.Of(new DataSave());
        // Raises the array header from 0x92 to 0x93, which makes the extra bytes a third entry
        // that the reader steps over: the string "a1 41" passes, the undefined forms do not.
        plain[0]++;
        Directory.CreateDirectory(Path.GetDirectoryName(Save)!);
        File.WriteAllBytes(Save, Convert.FromBase64String(AES.Encrypt([.. plain, .. Encoded.Hex(extra)], Secret)));
        Assert.Equal(code, Persister.LoadFromFile(out _, Save, Secret).Code);
    }

    [Fact]
    public void A_full_disk_is_told_apart_and_costs_nothing_that_was_saved()
    {
        Assert.True(Assert.Throws<IOException>(Extensions.SimulateStorageFullException).IsStorageFullException());
        if (!OperatingSystem.IsLinux())
            return;

        Persister.SaveToFile(new DataSave(), Save, Secret);
        // On Linux each write to /dev/full fails for lack of space, so the link makes the
        // temporary file behave like one on a full disk.
        string temporary = File.CreateSymbolicLink(Save + ".~full", "/dev/full").FullName;
        Assert.Equal(PersistCode.IO_ERR_DISK_FULL, Persister.DoSaveToFile(new(), Save, temporary, Secret).Code);
        // GetFileSystemEntries lists links as well, so this shows that the temporary link was
        // removed.
        Assert.Equal([Save], Directory.GetFileSystemEntries(Path.GetDirectoryName(Save)!));
        Assert.True(Persister.LoadFromFile(out _, Save, Secret).IsOk());
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_save_that_loads()
    {
        var random = new Random(3);
        for (int round = 0; round < 20; round++)
        {
            string[] arguments = [typeof(SaveWriter).Assembly.Location, Save, Secret];
            var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
            using var writer = Process.Start(start)!;
            // Waits until the first save is complete; from then on the file must exist at each
            // look.
            string? first = writer.StandardOutput.ReadLine();

            // A kill lands between two calls only by luck; looking all the while catches any gap.
            bool alwaysThere = true;
            for (int looks = random.Next(20000); looks > 0; looks--)
                alwaysThere &= File.Exists(Save);
            writer.Kill();
            // Without the wait, the load below could run while the writer is still ending.
            writer.WaitForExit();

            Assert.Equal((nameof(PersistCode.OK), true), (first, alwaysThere));
            Assert.Equal(PersistCode.OK, Persister.LoadFromFile(out var save, Save, Secret).Code);
            // The writer gives both counts the same number, so a difference would mean a file
            // mixed from two saves.
            Assert.Equal(save.local.progress.completed, save.remote.progress.completed);
        }
    }
}

/// <summary>The entry point of this assembly: saves over and over, until it is killed.</summary>
static class SaveWriter
{
    /// <summary>
    /// Takes the path and the secret in the order in which the test passes them. The first result
    /// alone is printed, because the test waits for that line and reads no more; the loop's limit
    /// ends a writer that nobody kills.
    /// </summary>
    static void Main(string[] args)
    {
        var save = new DataSave();
        for (uint count = 0; count < 100_000; count++)
        {
            save.local.progress.completed = save.remote.progress.completed = count;
            var result = Persister.SaveToFile(save, args[0], args[1]);
            if (count == 0)
                Console.WriteLine(result.Code);
        }
    }
}
