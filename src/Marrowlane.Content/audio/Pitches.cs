namespace Marrowlane.Content.Audio;

/// <summary>Note names (C4, F#3, Bb5; A4 = 440 Hz, equal temperament) and their frequencies.</summary>
internal static class Pitches
{
    private static readonly int[] Naturals = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G above C

    /// <summary>Reads a note name as a MIDI key number (C4 = 60); false when it is no note.</summary>
    public static bool TryParseNote(string word, out int key)
    {
        key = 0;
        if (word.Length < 2)
        {
            return false;
        }
        var letter = char.ToUpperInvariant(word[0]);
        if (letter is < 'A' or > 'G')
        {
            return false;
        }
        var semitone = Naturals[letter - 'A'];
        var rest = word.AsSpan(1);
        if (rest[0] == '#' || rest[0] == 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        if (rest.Length != 1 || rest[0] is < '0' or > '8')
        {
            return false;
        }
        key = ((rest[0] - '0' + 1) * 12) + semitone;
        return true;
    }

    public static double Frequency(double key) => 440.0 * Math.Pow(2.0, (key - 69.0) / 12.0);
}
