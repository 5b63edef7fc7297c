using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Text;

namespace Marrowlane.Saving;

/// <summary>
/// save.dat: one <see cref="SaveData"/> in MS-NRBF, byte for byte as a standard binary object
/// serializer lays it out, so saves stay readable by any tool that speaks the format.
/// </summary>
internal static class SaveFileFormat
{
    /// <summary>Far above any real save (a few hundred bytes); larger files are not read at all.</summary>
    internal const int MaxFileLength = 4096;

    internal const string ClassName = "Marrowlane.Saving.SaveData";
    internal const string ArcadeUnlockedMember = "arcadeUnlocked";
    internal const string LevelsClearedMember = "<LevelsCleared>k__BackingField";
    internal const string HighScoreMember = "<HighScore>k__BackingField";

    // The serializer numbers the root object 1 and the first library 2.
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int HeaderLength = 17;

    // Counted back from the end: Boolean, two Int32 values, then the one-byte end record.
    private const int ArcadeUnlockedFromEnd = 1 + 4 + 4 + 1;

    // BinaryTypeEnumeration.Primitive; the members' PrimitiveTypeEnumeration codes are Boolean 1, Int32 8.
    private const byte PrimitiveMember = 0;

    private static readonly string[] MemberNames = [ArcadeUnlockedMember, LevelsClearedMember, HighScoreMember];
    private static readonly byte[] MemberTypes = [1, 8, 8];

    private static readonly PayloadOptions DecoderOptions = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 4 },
    };

    /// <summary>The library record's name: the game library as it is now.</summary>
    internal static string LibraryName { get; } = typeof(SaveData).Assembly.FullName!;

    internal static byte[] Write(SaveData data) => Write(data, LibraryName);

    internal static byte[] Write(SaveData data, string libraryName)
    {
        using var buffer = new MemoryStream(128 + libraryName.Length);
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write((byte)SerializationRecordType.SerializedStreamHeader);
            writer.Write(RootId);
            writer.Write(-1); // header id
            writer.Write(1); // major version
            writer.Write(0); // minor version

            writer.Write((byte)SerializationRecordType.BinaryLibrary);
            writer.Write(LibraryId);
            writer.Write(libraryName); // BinaryWriter's string is the format's LengthPrefixedString

            writer.Write((byte)SerializationRecordType.ClassWithMembersAndTypes);
            writer.Write(RootId);
            writer.Write(ClassName);
            writer.Write(MemberNames.Length);
            foreach (var name in MemberNames)
            {
                writer.Write(name);
            }
            foreach (var _ in MemberTypes)
            {
                writer.Write(PrimitiveMember);
            }
            foreach (var type in MemberTypes)
            {
                writer.Write(type);
            }
            writer.Write(LibraryId);

            writer.Write(data.arcadeUnlocked);
            writer.Write(data.LevelsCleared);
            writer.Write(data.HighScore);

            writer.Write((byte)SerializationRecordType.MessageEnd);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a save, or says in <paramref name="reason"/> why the bytes are not one. Anything
    /// that is not exactly a SaveData record is refused, whatever library it names.
    /// </summary>
    internal static bool TryRead(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out SaveData? data, out string reason)
    {
        data = null;
        reason = Check(bytes, out var root);
        if (root is null)
        {
            return false;
        }
        reason = ReadMembers(root, out var arcadeUnlocked, out var levelsCleared, out var highScore);
        if (reason.Length > 0)
        {
            return false;
        }
        var stored = SaveData.FromStored(arcadeUnlocked, levelsCleared, highScore);
        reason = CompareLayout(bytes, stored);
        if (reason.Length > 0)
        {
            return false;
        }
        data = stored;
        return true;
    }

    private static string Check(ReadOnlySpan<byte> bytes, out ClassRecord? root)
    {
        root = null;
        if (bytes.IsEmpty)
        {
            return "the file is empty";
        }
        if (bytes.Length > MaxFileLength)
        {
            return $"the file is longer than {MaxFileLength} bytes";
        }
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
        {
            return "the file does not start with an MS-NRBF header";
        }
        try
        {
            return Decode(bytes, out root);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damage in many ways (a record of another kind where a class
            // should be is a cast error); every one of them means the same: not a save.
            root = null;
            return $"the file is damaged ({e.GetType().Name}: {e.Message})";
        }
    }

    private static string Decode(ReadOnlySpan<byte> bytes, out ClassRecord? root)
    {
        root = null;
        using var stream = new MemoryStream(bytes.ToArray(), writable: false);
        var decoded = NrbfDecoder.DecodeClassRecord(stream, DecoderOptions, leaveOpen: true);
        if (stream.Position != stream.Length)
        {
            return $"{stream.Length - stream.Position} byte(s) follow the end record";
        }
        if (decoded.RecordType != SerializationRecordType.ClassWithMembersAndTypes
            || decoded.TypeName.FullName != ClassName)
        {
            return $"the file holds a {decoded.TypeName.FullName}, not a {ClassName}";
        }
        if (!decoded.MemberNames.SequenceEqual(MemberNames))
        {
            return $"the record's members are [{string.Join(", ", decoded.MemberNames)}]";
        }
        root = decoded;
        return "";
    }

    private static string ReadMembers(ClassRecord root, out bool arcadeUnlocked, out int levelsCleared, out int highScore)
    {
        arcadeUnlocked = false;
        levelsCleared = highScore = 0;
        try
        {
            arcadeUnlocked = root.GetBoolean(ArcadeUnlockedMember);
            levelsCleared = root.GetInt32(LevelsClearedMember);
            highScore = root.GetInt32(HighScoreMember);
            return "";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports a member of another type only when it is read.
            return $"a member has the wrong type ({e.Message})";
        }
    }

    /// <summary>
    /// The decoder accepts variants the serializer never writes (Boolean bytes other than 0 or 1,
    /// members typed Object, records nobody refers to), so the bytes must be what we would write.
    /// </summary>
    private static string CompareLayout(ReadOnlySpan<byte> bytes, SaveData stored)
    {
        var expected = Write(stored, ReadLibraryName(bytes));
        var same = bytes.CommonPrefixLength(expected);
        if (same == bytes.Length && same == expected.Length)
        {
            return "";
        }
        var onlyTheBoolean = same == bytes.Length - ArcadeUnlockedFromEnd
            && bytes[(same + 1)..].SequenceEqual(expected.AsSpan(same + 1));
        return onlyTheBoolean
            ? $"{ArcadeUnlockedMember} holds {bytes[same]}, which is neither false nor true"
            : $"the record is not laid out as a save (first difference at byte {same})";
    }

    /// <summary>The name in a library record right after the header, or "" when none is there.</summary>
    internal static string ReadLibraryName(ReadOnlySpan<byte> bytes)
    {
        if (bytes[HeaderLength] != (byte)SerializationRecordType.BinaryLibrary)
        {
            return "";
        }
        // The decoder has already read this record, so the name is well formed.
        using var stream = new MemoryStream(bytes[(HeaderLength + 1 + sizeof(int))..].ToArray(), writable: false);
        using var reader = new BinaryReader(stream, Encoding.UTF8);
        return reader.ReadString();
    }
}
