namespace Marrowlane.Tools.SaveFuzz;

/// <summary>
/// Damages a save the way disks, editors and half-finished copies do: flipped bits, changed bytes
/// and numbers, bytes lost, added or repeated, the file cut short. One to four changes an input,
/// all drawn from a seeded random source, so a run can be repeated exactly.
/// </summary>
internal sealed class SaveMutator(byte[] original, int seed)
{
    // Record type codes, the booleans, signs and limits: the values a decoder reacts to.
    private static readonly byte[] InterestingBytes = [0, 1, 2, 5, 6, 7, 8, 11, 12, 15, 16, 17, 0x7F, 0x80, 0xFE, 0xFF];
    private static readonly int[] InterestingNumbers = [0, 1, 2, 3, -1, -2, 255, 256, 4096, 0x7FFF, 0x10000, int.MaxValue, int.MinValue];

    private readonly Random random = new(seed);

    /// <summary>The next damaged copy of the original.</summary>
    public byte[] Next()
    {
        var bytes = new List<byte>(original);
        for (var changes = random.Next(1, 5); changes > 0; changes--)
        {
            Change(bytes);
        }
        return [.. bytes];
    }

    private void Change(List<byte> bytes)
    {
        if (bytes.Count == 0)
        {
            bytes.Add((byte)random.Next(256));
            return;
        }
        var at = random.Next(bytes.Count);
        switch (random.Next(9))
        {
            case 0:
                bytes[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                bytes[at] = (byte)random.Next(256);
                break;
            case 2:
                bytes[at] = InterestingBytes[random.Next(InterestingBytes.Length)];
                break;
            case 3:
                var number = BitConverter.GetBytes(InterestingNumbers[random.Next(InterestingNumbers.Length)]);
                for (var i = 0; i < number.Length && at + i < bytes.Count; i++)
                {
                    bytes[at + i] = number[i];
                }
                break;
            case 4:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 5:
                bytes.InsertRange(at, RandomBytes(random.Next(1, 9)));
                break;
            case 6:
                bytes.RemoveRange(at, Math.Min(random.Next(1, 9), bytes.Count - at));
                break;
            case 7:
                var from = random.Next(bytes.Count);
                var chunk = bytes.GetRange(from, Math.Min(random.Next(1, 17), bytes.Count - from));
                bytes.InsertRange(at, chunk);
                break;
            default:
                bytes.AddRange(RandomBytes(random.Next(1, 33)));
                break;
        }
    }

    private byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
