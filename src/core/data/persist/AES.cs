using System.Security.Cryptography;
using System.Text;

/// <summary>The cipher of the save file: AES-128 in CBC mode, zero-padded, under a key made from a password.</summary>
public static class AES
{
    public const int KeyLength = 128;
    public const string SaltKey = Settings.SAVE_SALT;
    public const string VIKey = Settings.SAVE_VECTOR;

    const int KeyIterations = 1000;

    /// <summary>Encrypts the rest of the source, closes the destination and returns the bytes read.</summary>
    public static int Encrypt(Stream source, Stream destination, string password)
    {
        using var cipher = CreateCipher(password, PaddingMode.Zeros);
        return Pass(source, destination, cipher.CreateEncryptor());
    }

    /// <summary>The reverse; the zeros that filled the last block stay in the result.</summary>
    public static int Decrypt(Stream source, Stream destination, string password)
    {
        using var cipher = CreateCipher(password, PaddingMode.None);
        return Pass(source, destination, cipher.CreateDecryptor());
    }

    public static string Encrypt(byte[] bytes, string password)
    {
        var encrypted = new MemoryStream();
        Encrypt(new MemoryStream(bytes), encrypted, password);
        return Convert.ToBase64String(encrypted.ToArray());
    }

    public static string Encrypt(string text, string password) => Encrypt(Encoding.UTF8.GetBytes(text), password);

    public static string Decrypt(string base64, string password)
    {
        var plain = new MemoryStream();
        Decrypt(new MemoryStream(Convert.FromBase64String(base64)), plain, password);
        return Encoding.UTF8.GetString(plain.ToArray()).TrimEnd('\0');
    }

    static Aes CreateCipher(string password, PaddingMode padding)
    {
        byte[] salt = Encoding.UTF8.GetBytes(SaltKey);
        var cipher = Aes.Create();
        cipher.Mode = CipherMode.CBC;
        cipher.Padding = padding;
        cipher.Key = Rfc2898DeriveBytes.Pbkdf2(password, salt, KeyIterations, HashAlgorithmName.SHA1, KeyLength / 8);
        cipher.IV = Encoding.UTF8.GetBytes(VIKey);
        return cipher;
    }

    static int Pass(Stream source, Stream destination, ICryptoTransform transform)
    {
        using (transform)
        using (var through = new CryptoStream(destination, transform, CryptoStreamMode.Write))
            return source.CopyToEx(through);
    }
}
