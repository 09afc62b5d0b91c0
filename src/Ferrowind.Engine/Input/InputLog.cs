using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Ferrowind.Engine.Input;

/// <summary>
/// A session's input, frame by frame, with the properties that set the session up (its seed, its choices), so
/// that a replay of the same properties and frames is the same session. A developer's tool: the window records it,
/// the headless host replays it.
/// </summary>
/// <remarks>
/// The file: the 8 bytes "FWINPUT\0", a version (16 bits), the property count and each property (name, value), the
/// frame count, the frames, and last the SHA-256 of everything before it. Each frame: its length in seconds (a
/// window's frames vary; a replay steps the same lengths), the held key codes, the mouse
/// position and wheel, the gamepad axes not at rest, the typed characters. A file that is cut short, altered,
/// of another version or not a log at all is refused with an <see cref="InvalidDataException"/> naming it.
/// </remarks>
public sealed class InputLog
{
    public const ushort Version = 1;

    private static readonly byte[] Magic = "FWINPUT\0"u8.ToArray();
    private const int AxesPerPad = 6;

    private readonly MemoryStream _frames = new();
    private readonly BinaryWriter _writer;
    private readonly Dictionary<string, string> _properties = new(StringComparer.Ordinal);

    public InputLog() => _writer = new BinaryWriter(_frames, Encoding.UTF8, leaveOpen: true);

    /// <summary>Frames recorded (or read).</summary>
    public int FrameCount { get; private set; }

    /// <summary>What set the session up, by name.</summary>
    public IReadOnlyDictionary<string, string> Properties => _properties;

    public string? this[string name]
    {
        get => _properties.GetValueOrDefault(name);
        set
        {
            if (value is null) _properties.Remove(name);
            else _properties[name] = value;
        }
    }

    /// <summary>Adds one frame's snapshot, and how long the frame lasted, at the end.</summary>
    public void Append(InputSnapshot snapshot, float frameTime)
    {
        _writer.Write(frameTime);
        var held = 0;
        for (var code = 1; code < InputSnapshot.KeyCount; code++)
            if (snapshot.IsHeld((KeyCode)code)) held++;
        _writer.Write((ushort)held);
        for (var code = 1; code < InputSnapshot.KeyCount; code++)
            if (snapshot.IsHeld((KeyCode)code)) _writer.Write((ushort)code);
        Write(snapshot.MousePosition);
        Write(snapshot.MouseScrollDelta);
        var axes = 0;
        for (var pad = 0; pad < InputSnapshot.GamepadCount; pad++)
            for (var axis = 0; axis < AxesPerPad; axis++)
                if (snapshot.GetAxis(pad, (GamepadAxis)axis) != 0f) axes++;
        _writer.Write((byte)axes);
        for (var pad = 0; pad < InputSnapshot.GamepadCount; pad++)
            for (var axis = 0; axis < AxesPerPad; axis++)
                if (snapshot.GetAxis(pad, (GamepadAxis)axis) is var value && value != 0f)
                {
                    _writer.Write((byte)(pad * AxesPerPad + axis));
                    _writer.Write(value);
                }
        var typed = snapshot.TypedCharacters;
        _writer.Write((byte)typed.Length);
        foreach (var c in typed) _writer.Write((ushort)c);
        FrameCount++;
    }

    /// <summary>A reader that hands the frames out in order.</summary>
    public Reader Read()
    {
        _writer.Flush();
        return new Reader(_frames.ToArray(), FrameCount);
    }

    public void Save(string path)
    {
        _writer.Flush();
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(_properties.Count);
            foreach (var (name, value) in _properties.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.Write(name);
                w.Write(value);
            }
            w.Write(FrameCount);
            w.Write(_frames.GetBuffer(), 0, (int)_frames.Length);
        }
        var bytes = body.ToArray();
        using var file = File.Create(path);
        file.Write(bytes);
        file.Write(SHA256.HashData(bytes));
    }

    /// <summary>Reads a saved log; anything but an intact log of this version is an <see cref="InvalidDataException"/>.</summary>
    public static InputLog Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        InvalidDataException Bad(string why) => new($"{path}: not a usable input log ({why}).");
        if (bytes.Length < Magic.Length + 2 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw Bad("it does not start as an input log does");
        var version = BitConverter.ToUInt16(bytes, Magic.Length);
        if (version != Version)
            throw Bad($"version {version}, this build reads version {Version}");
        if (bytes.Length < Magic.Length + 2 + SHA256.HashSizeInBytes)
            throw Bad("it is cut short");
        var body = bytes.AsSpan(0, bytes.Length - SHA256.HashSizeInBytes);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(body.Length)))
            throw Bad("its checksum does not match: the file is damaged or was altered");

        var log = new InputLog();
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, 0, body.Length), Encoding.UTF8);
            r.ReadBytes(Magic.Length + 2);
            var count = r.ReadInt32();
            for (var i = 0; i < count; i++)
            {
                var name = r.ReadString();
                log._properties[name] = r.ReadString();
            }
            var frames = r.ReadInt32();
            var start = (int)r.BaseStream.Position;
            log._frames.Write(bytes, start, body.Length - start);
            log.FrameCount = frames;
            // Every frame must decode, and nothing may follow the last.
            var reader = log.Read();
            var scratch = new InputSnapshot();
            while (reader.Next(scratch)) { }
            if (!reader.AtEnd) throw Bad("bytes follow its last frame");
        }
        catch (EndOfStreamException)
        {
            throw Bad("a frame is cut short");
        }
        catch (InvalidDataException e) when (!e.Message.StartsWith(path, StringComparison.Ordinal))
        {
            throw Bad(e.Message);
        }
        return log;
    }

    private void Write(Vector2 v)
    {
        _writer.Write(v.X);
        _writer.Write(v.Y);
    }

    /// <summary>Hands a log's frames out in order.</summary>
    public sealed class Reader
    {
        private readonly BinaryReader _reader;
        private readonly long _length;
        private readonly int _frameCount;

        internal Reader(byte[] frames, int frameCount)
        {
            _reader = new BinaryReader(new MemoryStream(frames), Encoding.UTF8);
            _length = frames.Length;
            _frameCount = frameCount;
        }

        /// <summary>Frames handed out so far.</summary>
        public int Position { get; private set; }

        /// <summary>True once every frame was handed out and no byte is left.</summary>
        public bool AtEnd => Position == _frameCount && _reader.BaseStream.Position == _length;

        /// <summary>How long the frame <see cref="Next"/> hands out next lasted; null past the last.</summary>
        public float? NextFrameTime
        {
            get
            {
                if (Position >= _frameCount) return null;
                var at = _reader.BaseStream.Position;
                var time = _reader.ReadSingle();
                _reader.BaseStream.Position = at;
                return time;
            }
        }

        /// <summary>Fills the cleared snapshot with the next frame; false (the snapshot left as it is) past the last.</summary>
        public bool Next(InputSnapshot snapshot)
        {
            if (Position >= _frameCount) return false;
            var frameTime = _reader.ReadSingle();
            if (!(frameTime >= 0f) || !float.IsFinite(frameTime)) throw new InvalidDataException($"frame {Position + 1} lasts {frameTime} seconds");
            var held = _reader.ReadUInt16();
            for (var i = 0; i < held; i++) snapshot.SetHeld((KeyCode)_reader.ReadUInt16(), true);
            snapshot.MousePosition = new Vector2(_reader.ReadSingle(), _reader.ReadSingle());
            snapshot.MouseScrollDelta = new Vector2(_reader.ReadSingle(), _reader.ReadSingle());
            var axes = _reader.ReadByte();
            for (var i = 0; i < axes; i++)
            {
                var slot = _reader.ReadByte();
                snapshot.SetAxis(slot / AxesPerPad, (GamepadAxis)(slot % AxesPerPad), _reader.ReadSingle());
            }
            var typed = _reader.ReadByte();
            for (var i = 0; i < typed; i++) snapshot.AddTypedCharacter((char)_reader.ReadUInt16());
            Position++;
            return true;
        }
    }
}

/// <summary>Passes another device's input on and appends every frame of it, with the frame's length, to a log.</summary>
public sealed class RecordingInputDevice(IInputDevice inner, InputLog log) : IInputDevice
{
    public InputLog Log => log;

    public void Poll(InputSnapshot snapshot)
    {
        inner.Poll(snapshot);
        log.Append(snapshot, Timing.Time.UnscaledDeltaTime);
    }
}

/// <summary>Plays a log's frames back, one a poll; past the last frame nothing is held.</summary>
public sealed class ReplayInputDevice(InputLog log) : IInputDevice
{
    private readonly InputLog.Reader _reader = log.Read();

    /// <summary>True once every recorded frame was played.</summary>
    public bool Finished => _reader.Position >= log.FrameCount;

    /// <summary>How long the next recorded frame lasted, to step the host by; null once finished.</summary>
    public float? NextFrameTime => _reader.NextFrameTime;

    public void Poll(InputSnapshot snapshot) => _reader.Next(snapshot);
}

/// <summary>A windowless host backend that samples any input device (a replay, a scripted player).</summary>
public sealed class DeviceInputBackend(IInputDevice device) : Hosting.IHostBackend
{
    public IInputDevice Device => device;

    public bool ShouldClose => false;

    public bool PacesFrames => false;

    public bool DrawsFrames => false;

    public void Start(Loop.GameLoop loop) => Input.State = new InputState();

    public void SampleInput() => Input.State.Sample(device);

    public void Render()
    {
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
    }

    public void Dispose()
    {
    }
}
