using System.IO.Compression;
using System.Text;

namespace Marrowlane.Platform;

/// <summary>
/// The bytes of a recording file: "MLRC", a format number and the game's version, uncompressed so
/// that a recording of another version is told apart before anything else is read, then the
/// rest compressed.
/// </summary>
public static class RecordingFile
{
    /// <summary>The files' extension.</summary>
    public const string Extension = ".mlrc";

    /// <summary>A day of input is a few hundred kilobytes at the most; a file larger than this is damaged.</summary>
    public const int MaxFileLength = 16 * 1024 * 1024;

    private const int Format = 2;
    private static readonly byte[] Magic = "MLRC"u8.ToArray();

    /// <summary>The file's bytes for <paramref name="recording"/>.</summary>
    public static byte[] Write(Recording recording)
    {
        using var file = new MemoryStream();
        file.Write(Magic);
        using (var header = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            header.Write((byte)Format);
            header.Write(recording.GameVersion);
            header.Write(recording.Build);
        }
        using (var body = new BinaryWriter(new BrotliStream(file, CompressionLevel.Optimal, leaveOpen: true), Encoding.UTF8))
        {
            WriteBody(body, recording);
        }
        return file.ToArray();
    }

    /// <summary>Reads the recording at <paramref name="path"/>, a regular file of at most <see cref="MaxFileLength"/> bytes, made by this build of <paramref name="gameVersion"/>.</summary>
    /// <exception cref="RecordingException">The file is no recording, is damaged, too long, or was made by another version or build of the game.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static Recording Read(IFileSystem files, string path, string gameVersion)
    {
        using var stream = files.OpenRead(path);
        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        for (int read; (read = stream.Read(chunk)) > 0;)
        {
            bytes.Write(chunk, 0, read);
            if (bytes.Length > MaxFileLength)
            {
                throw new RecordingException("The file is longer than any recording.");
            }
        }
        return Read(bytes.ToArray(), gameVersion);
    }

    /// <summary>Reads a recording made by <paramref name="gameVersion"/> of the game, this build of it.</summary>
    /// <exception cref="RecordingException">The file is no recording, is damaged, or was made by another version or build of the game.</exception>
    public static Recording Read(byte[] bytes, string gameVersion) => Read(bytes, gameVersion, GameBuild.Current);

    /// <summary>Reads a recording made by <paramref name="gameVersion"/> of the game, build <paramref name="build"/>.</summary>
    /// <exception cref="RecordingException">The file is no recording, is damaged, or was made by another version or build of the game.</exception>
    public static Recording Read(byte[] bytes, string gameVersion, string build) => ReadChecked(bytes, (gameVersion, build));

    /// <summary>
    /// Reads a recording made by any version and build of the game: for a demo, whose input is
    /// shown as it plays on this build, and need not end as it was recorded.
    /// </summary>
    /// <exception cref="RecordingException">The file is no recording, is damaged, or of a format this build cannot read.</exception>
    public static Recording ReadAnyBuild(byte[] bytes) => ReadChecked(bytes, null);

    private static Recording ReadChecked(byte[] bytes, (string Version, string Build)? required)
    {
        var (gameVersion, build) = required ?? ("", "");
        if (bytes.Length > MaxFileLength)
        {
            throw new RecordingException($"The file is {bytes.Length} bytes long, more than any recording.");
        }
        if (bytes.Length < Magic.Length + 2 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new RecordingException("The file is not a Marrowlane recording.");
        }
        try
        {
            using var file = new MemoryStream(bytes, writable: false);
            file.Position = Magic.Length;
            using var header = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
            var format = header.ReadByte();
            var version = header.ReadString();
            // The format number and the version come first in every format, so that these refusals stay clear.
            if (required is not null && version != gameVersion)
            {
                throw new RecordingException($"This recording was made by Marrowlane {version}; this is Marrowlane {gameVersion}, which plays only its own recordings.");
            }
            if (format != Format)
            {
                throw new RecordingException($"This recording is of a kind (format {format}) that this build of Marrowlane cannot play.");
            }
            var recordedBuild = header.ReadString();
            if (required is not null && recordedBuild != build)
            {
                throw new RecordingException($"This recording was made by another build of Marrowlane {version}; this build plays only its own recordings.");
            }
            using var body = new BinaryReader(new BrotliStream(file, CompressionMode.Decompress), Encoding.UTF8);
            return ReadBody(body, version) with { Build = recordedBuild };
        }
        catch (Exception ex) when (ex is EndOfStreamException or InvalidDataException or IOException or FormatException or OverflowException)
        {
            throw new RecordingException($"The recording is damaged ({ex.Message}).");
        }
    }

    private static void WriteBody(BinaryWriter w, Recording r)
    {
        w.Write(r.Scene);
        w.Write(r.Facts.Count);
        foreach (var (key, value) in r.Facts)
        {
            w.Write(key);
            w.Write(value);
        }
        w.Write(r.Preferences.Count);
        foreach (var (key, value) in r.Preferences)
        {
            w.Write(key);
            switch (value)
            {
                case int i:
                    w.Write((byte)'i');
                    w.Write(i);
                    break;
                case float f:
                    w.Write((byte)'f');
                    w.Write(f);
                    break;
                default:
                    w.Write((byte)'s');
                    w.Write(value.ToString() ?? "");
                    break;
            }
        }
        w.Write(r.Random.Seed);
        w.Write(r.Random.Samples);
        w.Write(r.Clock.Time);
        w.Write(r.Clock.RealTime);
        w.Write(r.Clock.FixedAccumulator);
        w.Write(r.Clock.FrameCount);
        w.Write(r.Screen.Width);
        w.Write(r.Screen.Height);
        w.Write(r.Screen.Left);
        w.Write(r.Screen.Right);
        w.Write(r.DayStartFrame);
        w.Write(r.FrameCount);
        w.Write(r.Frames.Length);
        w.Write(r.Frames);
        w.Write(r.Outcome);
        w.Write(r.StateHash);
        w.Write(r.Crashed);
    }

    private static Recording ReadBody(BinaryReader r, string version)
    {
        var scene = r.ReadString();
        var facts = new List<KeyValuePair<string, string>>();
        for (var i = Count(r); i > 0; i--)
        {
            facts.Add(new(r.ReadString(), r.ReadString()));
        }
        var preferences = new List<KeyValuePair<string, object>>();
        for (var i = Count(r); i > 0; i--)
        {
            var key = r.ReadString();
            object value = r.ReadByte() switch
            {
                (byte)'i' => r.ReadInt32(),
                (byte)'f' => r.ReadSingle(),
                (byte)'s' => r.ReadString(),
                _ => throw new InvalidDataException($"the preference {key} has no known type"),
            };
            preferences.Add(new(key, value));
        }
        var random = new RandomState(r.ReadInt32(), r.ReadInt64());
        var clock = new ClockState(r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadInt64());
        var screen = (r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
        var dayStart = r.ReadInt32();
        var frameCount = Count(r);
        var frames = r.ReadBytes(Count(r));
        return new Recording
        {
            GameVersion = version,
            Scene = scene,
            Facts = facts,
            Preferences = preferences,
            Random = random,
            Clock = clock,
            Screen = screen,
            DayStartFrame = dayStart,
            FrameCount = frameCount,
            Frames = frames,
            Outcome = r.ReadString(),
            StateHash = r.ReadUInt64(),
            Crashed = r.ReadBoolean(),
        };
    }

    private static int Count(BinaryReader r)
    {
        var count = r.ReadInt32();
        return count is >= 0 and <= MaxFileLength * 8 ? count : throw new InvalidDataException($"a count of {count}");
    }
}
