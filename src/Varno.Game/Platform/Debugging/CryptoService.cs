/*
 * Encrypts text to bytes and back with AES, the text being UTF-8. Both static methods get their
 * cipher from Cipher, and OnCreate runs them on a sample with the key and vector set on the
 * object.
 */
using System.Security.Cryptography;
using System.Text;

namespace Varno.Game.Platform.Debugging;

/// <summary>AES in CBC mode with PKCS#7 padding. On an object, it logs a sample going there and back.</summary>
public sealed class CryptoService : Behaviour
{
    const string Sample = "Here is some data to encrypt!";

    public string key = ""; // 32 ASCII characters
    public string initialisationVector = ""; // 16 ASCII characters

    public static byte[] EncryptStringToBytes_Aes(string plainText, byte[] Key, byte[] IV)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        using var cipher = Cipher(Key, IV);
        // Padding always adds 1 to 16 bytes, so the 29 bytes of Sample become 32.
        return cipher.EncryptCbc(Encoding.UTF8.GetBytes(plainText), IV);
    }

    public static string DecryptStringFromBytes_Aes(byte[] cipherText, byte[] Key, byte[] IV)
    {
        RefuseEmpty(cipherText, nameof(cipherText));
        using var cipher = Cipher(Key, IV);
        return Encoding.UTF8.GetString(cipher.DecryptCbc(cipherText, IV));
    }

    protected override void OnCreate()
    {
        // A key or vector of the wrong length ends as a logged error here, while the static
        // methods throw to their callers.
        try
        {
            var (keyBytes, vector) = (Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(initialisationVector));
            byte[] encrypted = EncryptStringToBytes_Aes(Sample, keyBytes, vector);
            Log.Debug($"Original:   {Sample}");
            // The encrypted bytes are turned into text for display only; decryption takes the
            // bytes themselves.
            Log.Debug($"Encrypted:  {Encoding.UTF8.GetString(encrypted)}");
            Log.Debug($"Round Trip: {DecryptStringFromBytes_Aes(encrypted, keyBytes, vector)}");
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            Log.Error($"Error: {error.Message}");
        }
    }

    /// <summary>
    /// The caller disposes the cipher. The vector is only checked here, since each CBC call takes
    /// it as an argument.
    /// </summary>
    static Aes Cipher(byte[] Key, byte[] IV)
    {
        RefuseEmpty(Key, nameof(Key));
        RefuseEmpty(IV, nameof(IV));
        var cipher = Aes.Create();
        cipher.Key = Key;
        return cipher;
    }

    static void RefuseEmpty(byte[]? bytes, string name)
    {
        // Null and empty raise the same exception, an ArgumentException that OnCreate catches.
        if (bytes is null or [])
            throw new ArgumentNullException(name);
    }
}
