using System.Formats.Nrbf;
using System.Security.Cryptography;
using System.Text;

namespace KestroGame.Core;

/// <summary>
/// The byte layouts of the two save files: the game file's plaintext (one string record of the binary
/// serialisation format, then zeros up to a power of two of at least 256 bytes) and the integrity record.
/// </summary>
public static class SaveFormat
{
    private const int SmallestBuffer = 256;

    /// <summary>The JSON text as a single string record, followed by the zero tail of its growable buffer.</summary>
    public static byte[] WriteRecord(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        var length = 1 + 4 * 4 + 1 + 4 + PrefixLength(utf8.Length) + utf8.Length + 1;
        var size = SmallestBuffer;
        while (size < length)
            size *= 2;
        var buffer = new byte[size];
        using var writer = new BinaryWriter(new MemoryStream(buffer), Encoding.UTF8);
        writer.Write((byte)SerializationRecordType.SerializedStreamHeader);
        writer.Write(1); // root object
        writer.Write(-1); // header
        writer.Write(1); // major version
        writer.Write(0); // minor version
        writer.Write((byte)SerializationRecordType.BinaryObjectString);
        writer.Write(1); // object id
        writer.Write7BitEncodedInt(utf8.Length);
        writer.Write(utf8);
        writer.Write((byte)SerializationRecordType.MessageEnd);
        return buffer;
    }

    /// <summary>
    /// The string held by a stored record. The decoder stops at the record's end, so the zero tail is ignored;
    /// any root other than a string is refused, and no type named by the input is ever created.
    /// </summary>
    public static string ReadRecord(byte[] plaintext)
    {
        using var stream = new MemoryStream(plaintext, writable: false);
        var root = NrbfDecoder.Decode(stream, leaveOpen: true);
        return root is PrimitiveTypeRecord<string> text
            ? text.Value
            : throw new InvalidDataException($"the save holds a {root.RecordType}, not a string");
    }

    /// <summary>"system.bin": fillers, the version, fillers, the hash as a length-prefixed string, fillers.</summary>
    public static byte[] WriteSystem(int version, string hash, Func<int> filler)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(filler());
            writer.Write(version);
            writer.Write(filler());
            writer.Write(filler());
            writer.Write(hash);
            writer.Write(filler());
            writer.Write(filler());
        }
        return memory.ToArray();
    }

    /// <summary>
    /// Reads the version and the hash into the record. A short or missing part stops the reading where it is;
    /// what was read before stays.
    /// </summary>
    public static void ReadSystem(byte[] content, SaveSystem.SystemData into)
    {
        using var reader = new BinaryReader(new MemoryStream(content, writable: false), Encoding.UTF8);
        try
        {
            reader.ReadInt32();
            into.Version = reader.ReadInt32();
            reader.ReadInt32();
            reader.ReadInt32();
            into.HashCode = reader.ReadString();
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException) { }
    }

    public static byte[] Encrypt(byte[] plaintext, string key, string iv)
    {
        using var aes = Create(key);
        return aes.EncryptCbc(plaintext, Encoding.UTF8.GetBytes(iv), PaddingMode.Zeros);
    }

    /// <summary>Decrypts the whole buffer; nothing is stripped, so the result is as long as the input.</summary>
    public static byte[] Decrypt(byte[] ciphertext, string key, string iv)
    {
        using var aes = Create(key);
        return aes.DecryptCbc(ciphertext, Encoding.UTF8.GetBytes(iv), PaddingMode.None);
    }

    /// <summary>SHA-256 as 64 lowercase hexadecimal digits.</summary>
    public static string Hash(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA256.HashData(content));

    private static Aes Create(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }

    private static int PrefixLength(int value)
    {
        var bytes = 1;
        for (var v = (uint)value; v >= 0x80; v >>= 7)
            bytes++;
        return bytes;
    }
}
