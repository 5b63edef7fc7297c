using System.Text;

namespace Marrowlane.Tests.Saving;

/// <summary>
/// Builds MS-NRBF payloads by hand for refusal tests: a header, one library, one class record
/// with types, the values, the end record. Member type info is given raw so tests can lie.
/// </summary>
internal static class NrbfPayload
{
    public const string GameLibrary = "Marrowlane.Game, Version=0.1.0.0, Culture=neutral, PublicKeyToken=null";
    public const string SaveClass = "Marrowlane.Saving.SaveData";

    public static Member Boolean(string name, bool value) => new(name, 0, 1, [value ? (byte)1 : (byte)0]);

    public static Member Int32(string name, int value) => new(name, 0, 8, BitConverter.GetBytes(value));

    /// <summary>The three members a save holds.</summary>
    public static Member[] SaveMembers(bool arcadeUnlocked = true, int levelsCleared = 3, int highScore = 1234) =>
    [
        Boolean("arcadeUnlocked", arcadeUnlocked),
        Int32("<LevelsCleared>k__BackingField", levelsCleared),
        Int32("<HighScore>k__BackingField", highScore),
    ];

    public static byte[] Build(IReadOnlyList<Member> members, string className = SaveClass, string library = GameLibrary)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write((byte)0);
            writer.Write(1);
            writer.Write(-1);
            writer.Write(1);
            writer.Write(0);
            writer.Write((byte)12);
            writer.Write(2);
            writer.Write(library);
            writer.Write((byte)5);
            writer.Write(1);
            writer.Write(className);
            writer.Write(members.Count);
            foreach (var member in members)
            {
                writer.Write(member.Name);
            }
            foreach (var member in members)
            {
                writer.Write(member.BinaryType);
            }
            foreach (var member in members.Where(m => m.AdditionalInfo is not null))
            {
                writer.Write(member.AdditionalInfo!.Value);
            }
            writer.Write(2);
            foreach (var member in members)
            {
                writer.Write(member.Value);
            }
            writer.Write((byte)11);
        }
        return buffer.ToArray();
    }

    /// <summary>A class member: BinaryTypeEnumeration, its additional info (a primitive type code) and the value's bytes.</summary>
    public sealed record Member(string Name, byte BinaryType, byte? AdditionalInfo, byte[] Value);
}
