/*
 * Replays a byte stream of input instructions into one long-lived input state. Start consumes the
 * opening state, then each ReadFrame applies the instructions up to the next End, or uses up one
 * frame of an idle run. Only changes are in the stream, so the state, frame time, strips and
 * screen size keep their values from frame to frame, while taps and events last for one frame. The
 * bytes have no lengths to skip by: each instruction must read exactly what InputEncoder writes
 * for it, in the same order. Malformed values throw InvalidDataException.
 */
using System.Numerics;
using DeadCount.Engine.Input;

namespace DeadCount.Engine.Replays;

/// <summary>Reads back what <see cref="InputEncoder"/> wrote, frame by frame, into an input state of its own.</summary>
internal sealed class InputDecoder
{
    private readonly BinaryReader _in;
    /// <summary>
    /// Control names in the order their Name instructions arrive; a name's position is the index
    /// later instructions use.
    /// </summary>
    private readonly List<string> _names = new();
    /// <summary>
    /// Frames of the current idle run still to be handed out, not counting the one already
    /// returned.
    /// </summary>
    private int _idleLeft;

    public InputDecoder(byte[] stream) => _in = new BinaryReader(new MemoryStream(stream, writable: false));

    /// <summary>The input of the frame read last.</summary>
    public InputState State { get; } = new();

    public float Delta { get; private set; }

    public float ReservedTop { get; private set; }

    public float ReservedBottom { get; private set; }

    /// <summary>
    /// Starts at the same size the encoder compares against first, so a stream without a ScreenSize
    /// instruction stays at this default.
    /// </summary>
    public Vector2 ScreenSize { get; private set; } = Interface.Canvas.DefaultReferenceSize;

    /// <summary>Taps on the interface made before the frame read last.</summary>
    public List<Vector2> Taps { get; } = new();

    /// <summary>What happened between the frame before and the frame read last, each after that many of <see cref="Taps"/>.</summary>
    public List<(ReplayEvent Event, int AfterTaps)> Events { get; } = new();

    /// <summary>
    /// The idle count matters too: a stream ending in a run of 5 has all its bytes read on the
    /// first of those frames, with 4 left.
    /// </summary>
    public bool AtEnd => _idleLeft == 0 && _in.BaseStream.Position >= _in.BaseStream.Length;

    /// <summary>Reads the opening state.</summary>
    public void Start()
    {
        // The opening state ends with End like a frame, so the same reader takes it.
        if (!ReadFrame()) throw new InvalidDataException("the input stream is empty");
    }

    /// <summary>Reads the next frame; false at the end of the stream.</summary>
    public bool ReadFrame()
    {
        // Cleared before the idle check, so an unchanged frame does not repeat the taps and events
        // of the frame before.
        Taps.Clear();
        Events.Clear();
        if (_idleLeft > 0)
        {
            _idleLeft--;
            return true;
        }
        if (_in.BaseStream.Position >= _in.BaseStream.Length) return false;
        // Applies instructions until End or Idle closes the frame. A stream cut off inside a frame
        // makes the reader throw EndOfStreamException rather than return false.
        while (true)
        {
            var op = (InputOp)_in.ReadByte();
            switch (op)
            {
                case InputOp.End: return true;
                case InputOp.Idle:
                    // This call already delivers the first frame of the run: a count of 3 returns
                    // true now and leaves 2. A count of 0 would give -1 and is refused.
                    _idleLeft = _in.Read7BitEncodedInt() - 1;
                    if (_idleLeft < 0) throw new InvalidDataException("an empty run of frames");
                    return true;
                case InputOp.Delta: Delta = _in.ReadSingle(); break;
                case InputOp.Tap: Taps.Add(ReadVector()); break;
                case InputOp.Key: Set(State.Keys); break;
                case InputOp.Mouse: Set(State.MouseButtons); break;
                case InputOp.Pad: Set(State.PadButtons); break;
                case InputOp.PadAxis: State.PadAxes[Index(State.PadAxes.Length)] = _in.ReadSingle(); break;
                case InputOp.Pointer: State.Pointer = _in.ReadBoolean() ? ReadVector() : null; break;
                case InputOp.MouseDelta: State.MouseDelta = ReadVector(); break;
                case InputOp.Wheel: State.MouseWheel = _in.ReadSingle(); break;
                case InputOp.Typed:
                    State.Typed.Clear();
                    State.Typed.Append(_in.ReadString());
                    break;
                case InputOp.Focus: State.WindowFocused = _in.ReadBoolean(); break;
                case InputOp.Touches: State.TouchCount = _in.Read7BitEncodedInt(); break;
                case InputOp.Device:
                    var device = _in.ReadByte();
                    State.LastDevice = Enum.IsDefined((InputDevice)device) ? (InputDevice)device : throw new InvalidDataException($"unknown device {device}");
                    break;
                // The arguments are read left to right, kind then detail. Taps.Count places the
                // event among the taps: 0 if it came before them, 2 if it followed two.
                case InputOp.Event: Events.Add((new ReplayEvent(_in.ReadString(), _in.ReadString()), Taps.Count)); break;
                case InputOp.Name: _names.Add(_in.ReadString()); break;
                case InputOp.VirtualAxis: State.Virtual(Name()).SetAxis(_in.ReadSingle()); break;
                case InputOp.VirtualAxisGone: State.Virtual(Name()).ClearAxis(); break;
                case InputOp.VirtualButton: State.Virtual(Name()).SetButton(_in.ReadBoolean()); break;
                case InputOp.ReservedStrips:
                    ReservedTop = _in.ReadSingle();
                    ReservedBottom = _in.ReadSingle();
                    break;
                case InputOp.Previous: ReadPrevious(); break;
                case InputOp.ScreenSize: ScreenSize = ReadVector(); break;
                default: throw new InvalidDataException($"unknown input instruction {(int)op}");
            }
        }
    }

    /// <summary>
    /// Reads in the order the encoder's Start writes: keys, mouse, pad, virtual controls, cursor
    /// lock. Names stand here in full and do not enter the name table.
    /// </summary>
    private void ReadPrevious()
    {
        ReadBits(State.KeysBefore);
        ReadBits(State.MouseButtonsBefore);
        ReadBits(State.PadButtonsBefore);
        var count = _in.Read7BitEncodedInt();
        for (var i = 0; i < count; i++) State.Virtual(_in.ReadString()).SetBefore(_in.ReadBoolean());
        State.CursorLocked = _in.ReadBoolean();
    }

    private void ReadBits(bool[] into)
    {
        // The stored length must equal this game's array, or the values would land on other
        // buttons and the rest of the stream would be misread.
        if (_in.Read7BitEncodedInt() != into.Length) throw new InvalidDataException("the input layout differs from this game's");
        for (var i = 0; i < into.Length; i++) into[i] = _in.ReadBoolean();
    }

    private void Set(bool[] buttons) => buttons[Index(buttons.Length)] = _in.ReadBoolean();

    private int Index(int count)
    {
        var i = _in.Read7BitEncodedInt();
        // The cast to uint covers both ends in one test: -1 becomes 4294967295 and fails like any
        // index that is too large.
        return (uint)i < (uint)count ? i : throw new InvalidDataException($"input index {i} out of range");
    }

    private string Name() => _names[Index(_names.Count)];

    private Vector2 ReadVector() => new(_in.ReadSingle(), _in.ReadSingle());
}
