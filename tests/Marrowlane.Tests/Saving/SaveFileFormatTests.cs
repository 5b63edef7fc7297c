/*
 * Checks SaveFileFormat in both directions against a save laid out byte by byte, so that writer
 * and reader cannot agree on a shared mistake. Known and KnownBytes describe the same save.
 * NrbfPayload builds variants with other names, types or members, while slices and edits of
 * KnownBytes give damaged ones. The refusal tests expect TryRead to return false with a reason and
 * not to throw, whatever the bytes.
 */
using Marrowlane.Saving;

namespace Marrowlane.Tests.Saving;

public sealed class SaveFileFormatTests
{
    /// <summary>
    /// Holds the same values as the defaults of NrbfPayload.SaveMembers, so payloads built from
    /// those must read back equal to this. It must also change together with KnownBytes, where 1234
    /// is 0x04D2, stored low byte first as D2 04.
    /// </summary>
    private static readonly SaveData Known = SaveData.FromStored(arcadeUnlocked: true, levelsCleared: 3, highScore: 1234);

    /// <summary>Known, laid out by hand from the MS-NRBF record definitions.</summary>
    private static readonly byte[] KnownBytes =
    [
        // SerializationHeaderRecord
        0x00,                       // RecordTypeEnumeration.SerializedStreamHeader
        0x01, 0x00, 0x00, 0x00,     // RootId 1
        0xFF, 0xFF, 0xFF, 0xFF,     // HeaderId -1
        0x01, 0x00, 0x00, 0x00,     // MajorVersion 1
        0x00, 0x00, 0x00, 0x00,     // MinorVersion 0
        // BinaryLibrary
        0x0C,                       // RecordTypeEnumeration.BinaryLibrary
        0x02, 0x00, 0x00, 0x00,     // LibraryId 2
        70,                         // LengthPrefixedString: 70 UTF-8 bytes follow
        .. "Marrowlane.Game, Version=0.1.0.0, Culture=neutral, PublicKeyToken=null"u8,
        // ClassWithMembersAndTypes: ClassInfo
        0x05,                       // RecordTypeEnumeration.ClassWithMembersAndTypes
        0x01, 0x00, 0x00, 0x00,     // ObjectId 1
        26, .. "Marrowlane.Saving.SaveData"u8,
        0x03, 0x00, 0x00, 0x00,     // MemberCount 3
        14, .. "arcadeUnlocked"u8,
        30, .. "<LevelsCleared>k__BackingField"u8,
        26, .. "<HighScore>k__BackingField"u8,
        // MemberTypeInfo
        0x00, 0x00, 0x00,           // BinaryTypeEnumeration.Primitive, three times
        0x01,                       // PrimitiveTypeEnumeration.Boolean
        0x08,                       // PrimitiveTypeEnumeration.Int32
        0x08,                       // PrimitiveTypeEnumeration.Int32
        0x02, 0x00, 0x00, 0x00,     // LibraryId 2
        // Member values
        0x01,                       // arcadeUnlocked: true
        0x03, 0x00, 0x00, 0x00,     // LevelsCleared: 3
        0xD2, 0x04, 0x00, 0x00,     // HighScore: 1234
        // MessageEnd
        0x0B,
    ];

    [Fact]
    public void A_known_record_is_written_as_the_serializer_lays_it_out()
    {
        Assert.Equal(KnownBytes, SaveFileFormat.Write(Known, NrbfPayload.GameLibrary));
    }

    [Fact]
    public void The_library_record_names_the_game_library_as_built()
    {
        var name = typeof(SaveData).Assembly.GetName();
        Assert.Equal($"Marrowlane.Game, Version={name.Version}, Culture=neutral, PublicKeyToken=null", SaveFileFormat.LibraryName);
        // Writing without a library name must give the same bytes as writing with LibraryName.
        Assert.Equal(SaveFileFormat.Write(Known, SaveFileFormat.LibraryName), SaveFileFormat.Write(Known));
    }

    [Fact]
    public void The_known_bytes_read_back_as_the_known_record()
    {
        Assert.True(SaveFileFormat.TryRead(KnownBytes, out var data, out var reason), reason);
        AssertSame(Known, data);
    }

    /// <summary>
    /// The extremes and the negative score show that the format carries the full Int32 range
    /// without judging whether a value makes sense in the game.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, int.MaxValue, int.MinValue)]
    [InlineData(false, 5, -1)]
    public void Written_records_read_back_unchanged(bool arcadeUnlocked, int levelsCleared, int highScore)
    {
        var record = SaveData.FromStored(arcadeUnlocked, levelsCleared, highScore);
        Assert.True(SaveFileFormat.TryRead(SaveFileFormat.Write(record), out var data, out var reason), reason);
        AssertSame(record, data);
    }

    /// <summary>
    /// The library name is read but not matched, so saves stay loadable when the game's version or
    /// assembly name changes. The class name, in contrast, must match, as the refusals below show.
    /// </summary>
    [Theory]
    [InlineData("Marrowlane.Game, Version=0.0.1.0, Culture=neutral, PublicKeyToken=null")]
    [InlineData("Marrowlane.Game, Version=9.8.7.6, Culture=neutral, PublicKeyToken=null")]
    [InlineData("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null")]
    [InlineData("SomeOtherLibrary")]
    public void A_save_naming_another_library_or_version_loads(string library)
    {
        var bytes = NrbfPayload.Build(NrbfPayload.SaveMembers(), library: library);
        Assert.True(SaveFileFormat.TryRead(bytes, out var data, out var reason), reason);
        AssertSame(Known, data);
    }

    /// <summary>
    /// Each row is a label for the failure message, the bytes, and a fragment the reason must
    /// contain. The fragment shows that the bytes were refused for the intended cause and not by
    /// some earlier check.
    /// </summary>
    public static TheoryData<string, byte[], string> NotSaves()
    {
        var members = NrbfPayload.SaveMembers();
        var typedObject = new NrbfPayload.Member("arcadeUnlocked", 2, null, [0x08, 0x01, 0x01]); // Object holding a MemberPrimitiveTyped Boolean
        var boolAsInt = NrbfPayload.Int32("arcadeUnlocked", 1);
        // Type code 9 with eight bytes of value: the payload is consistent in itself, and is
        // refused because the member should be an Int32.
        var levelsAsInt64 = new NrbfPayload.Member("<LevelsCleared>k__BackingField", 0, 9, BitConverter.GetBytes(3L));
        var booleanTwo = (byte[])KnownBytes.Clone();
        // Counted from the end: one byte of end record, four of high score and four of levels
        // cleared put the Boolean tenth from last.
        booleanTwo[^10] = 2;
        // Index 22 is the library name's length byte, after 17 bytes of header, one of record type
        // and four of library id. The five bytes put there are a 7-bit encoded length of
        // int.MaxValue, with ten bytes of text behind it.
        byte[] hugeLibraryName = [.. KnownBytes[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. "Marrowlane"u8];
        // The same encoding with 0x0F as its last byte sets all 32 bits, which is -1 as a length.
        // The rest of the save follows unchanged.
        byte[] negativeLength = [.. KnownBytes[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, .. KnownBytes[23..]];
        var invalidUtf8 = (byte[])KnownBytes.Clone();
        // Index 23 is the first byte of the library name, and 0xFF cannot occur in UTF-8.
        invalidUtf8[23] = 0xFF;
        // Keeps everything up to the member count: 22 bytes, the library name with its length
        // (71), record type and object id (5), and the class name with its length (27), 125 in
        // all. The count then claims int.MaxValue members, but one name follows.
        byte[] hugeMemberCount = [.. KnownBytes[..(22 + 71 + 5 + 27)], 0xFF, 0xFF, 0xFF, 0x7F, 14, .. "arcadeUnlocked"u8];
        return new()
        {
            { "empty", [], "empty" },
            { "wrong class name", NrbfPayload.Build(members, className: "Marrowlane.Saving.SaveDatum"), "holds a Marrowlane.Saving.SaveDatum" },
            { "foreign class", NrbfPayload.Build(members, className: "System.Diagnostics.Process"), "holds a System.Diagnostics.Process" },
            { "Boolean member holding an Int32", NrbfPayload.Build([boolAsInt, members[1], members[2]]), "wrong type" },
            { "Int32 member holding an Int64", NrbfPayload.Build([members[0], levelsAsInt64, members[2]]), "wrong type" },
            { "member typed Object", NrbfPayload.Build([typedObject, members[1], members[2]]), "not laid out as a save" },
            { "missing member", NrbfPayload.Build([members[0], members[1]]), "members are" },
            { "extra member", NrbfPayload.Build([.. members, NrbfPayload.Int32("cheat", 1)]), "members are" },
            { "members out of order", NrbfPayload.Build([members[1], members[0], members[2]]), "members are" },
            { "renamed member", NrbfPayload.Build([members[0], NrbfPayload.Int32("LevelsCleared", 3), members[2]]), "members are" },
            { "huge library name length", hugeLibraryName, "damaged" },
            { "negative name length", negativeLength, "damaged" },
            { "library name not UTF-8", invalidUtf8, "damaged" },
            { "huge member count", hugeMemberCount, "damaged" },
            { "trailing bytes", [.. KnownBytes, 0x00], "follow the end record" },
            { "a second end record", [.. KnownBytes, 0x0B], "follow the end record" },
            { "Boolean byte of 2", booleanTwo, "holds 2, which is neither" },
            { "text", "arcadeUnlocked=true\n"u8.ToArray(), "MS-NRBF header" },
            { "too long", [.. KnownBytes, .. new byte[SaveFileFormat.MaxFileLength]], "longer than" },
        };
    }

    [Theory]
    [MemberData(nameof(NotSaves))]
    public void Bytes_that_are_not_exactly_a_save_are_refused_with_the_reason(string name, byte[] bytes, string because)
    {
        Assert.False(SaveFileFormat.TryRead(bytes, out var data, out var reason), name);
        // A refusal must not hand out a half-read record.
        Assert.Null(data);
        Assert.Contains(because, reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_huge_declared_length_is_refused_without_allocating_it()
    {
        // Declares a name of int.MaxValue bytes with 64 behind it, so a reader that allocates by
        // the declared length would ask for about 2 GB.
        byte[] bytes = [.. KnownBytes[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. new byte[64]];
        // Costs of a first call, such as static setup, would otherwise count towards the measured
        // allocation.
        SaveFileFormat.TryRead(bytes, out _, out _); // warm up
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.False(SaveFileFormat.TryRead(bytes, out _, out _));
        // The limit of 256 KB leaves room for the reason's text and small buffers, yet lies far
        // below the declared length.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256 * 1024);
    }

    [Fact]
    public void A_save_cut_short_at_any_length_is_refused()
    {
        // Stops before the full length, which is a valid save. Length 0 is included.
        for (var length = 0; length < KnownBytes.Length; length++)
        {
            Assert.False(SaveFileFormat.TryRead(KnownBytes.AsSpan(0, length), out _, out _), $"length {length}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_bytes_are_refused_without_throwing(int seed)
    {
        // A fixed seed repeats the same bytes in every run, so a failure can be reproduced.
        var random = new Random(seed);
        for (var i = 0; i < 500; i++)
        {
            var bytes = new byte[random.Next(0, 200)];
            random.NextBytes(bytes);
            // Every second array long enough gets the valid 17-byte header, as random bytes would
            // hardly get beyond that check and the later records would go untested.
            if (i % 2 == 0 && bytes.Length >= 17)
            {
                KnownBytes.AsSpan(0, 17).CopyTo(bytes); // get past the header check
            }
            Assert.False(SaveFileFormat.TryRead(bytes, out _, out _));
        }
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Damaged_saves_are_refused_or_read_as_exactly_what_they_hold(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 2000; i++)
        {
            var bytes = (byte[])KnownBytes.Clone();
            // One to three bytes are overwritten. A position can repeat and a new value can equal
            // the old one, so some copies remain valid and must still read.
            for (var flips = random.Next(1, 4); flips > 0; flips--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }
            if (SaveFileFormat.TryRead(bytes, out var data, out _))
            {
                // Only a changed value or library name can pass; the rest must be untouched.
                Assert.Equal(bytes.Length, KnownBytes.Length);
                // Index 93 is where the class record starts, right after the library name. From
                // there the bytes must equal what writing the read data gives, so accepted damage
                // lies in the name or shows up in the values. The written copy is sliced from its
                // end because its own library name may differ in length.
                Assert.Equal(bytes[93..], SaveFileFormat.Write(data)[^(KnownBytes.Length - 93)..]);
            }
        }
    }

    private static void AssertSame(SaveData expected, SaveData? actual)
    {
        Assert.NotNull(actual);
        // Compares the three stored values as a tuple, so the result does not depend on how
        // SaveData defines equality.
        Assert.Equal(
            (expected.arcadeUnlocked, expected.LevelsCleared, expected.HighScore),
            (actual.arcadeUnlocked, actual.LevelsCleared, actual.HighScore));
    }
}
