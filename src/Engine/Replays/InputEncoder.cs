/*
 * Turns input states into a compact byte stream that InputDecoder reads back. Start writes the
 * opening state as differences from a fresh InputState, plus the previous frame's buttons; Frame
 * then writes only what differs from the last state, and Finish returns the bytes. Each frame is
 * gathered in a scratch buffer first: if it stays empty, the frame is only counted, otherwise the
 * pending count, the frame's instructions and an End go to the main stream. The remembered last
 * values must match what the decoder holds at the same point, so Start comes first, once, and both
 * sides must change together.
 */
using System.Numerics;
using DeadCount.Engine.Input;

namespace DeadCount.Engine.Replays;

/// <summary>
/// Writes input as it changes: the opening state in full, then per frame only what differs from the frame
/// before (a run of frames without a change takes a few bytes). Nothing is allocated per frame but the
/// text of a name met for the first time, and the stream's growth in a long level.
/// </summary>
internal sealed class InputEncoder
{
    // Room for several minutes of play moving the mouse all along (tens of bytes a frame), so the stream
    // does not grow, and allocate, while the level is played.
    private const int StartCapacity = 1 << 20;

    private readonly MemoryStream _stream = new(StartCapacity);
    private readonly BinaryWriter _out;
    // A frame's bytes, sized for the busiest frame's events and names so it does not grow in play.
    private readonly MemoryStream _frame = new(4096);
    private readonly BinaryWriter _ops;
    /// <summary>
    /// The state as of the frame written last, kept as a copy because the caller's object may
    /// change between frames.
    /// </summary>
    private readonly InputState _last = new();
    /// <summary>
    /// Index of each virtual control name already written, numbered from 0 in the order of first
    /// use.
    /// </summary>
    private readonly Dictionary<string, int> _names = new(64, StringComparer.Ordinal);
    /// <summary>
    /// NaN differs bit for bit from any ordinary frame time, so the first frame writes its delta
    /// even when that is 0.
    /// </summary>
    private float _lastDelta = float.NaN;
    private float _lastTop, _lastBottom;
    private InputDevice _lastDevice;
    private Vector2 _lastScreen = Interface.Canvas.DefaultReferenceSize;
    /// <summary>
    /// Unchanged frames counted but not yet in the stream; FlushIdle writes them as one run.
    /// </summary>
    private int _idle;

    public InputEncoder()
    {
        _out = new BinaryWriter(_stream);
        _ops = new BinaryWriter(_frame);
    }

    /// <summary>
    /// Bytes written so far. A pending idle run is not included until it is flushed.
    /// </summary>
    public long Length => _stream.Length + _frame.Length;

    /// <summary>The opening state, with the previous frame's buttons so that the first frame's edges hold.</summary>
    public void Start(InputState state, float top, float bottom, Vector2 screen, List<ReplayEvent> events)
    {
        WriteEvents(events);
        // The decoder begins with a fresh InputState, so the device and the other changes are
        // measured against one here.
        _lastDevice = new InputState().LastDevice;
        WriteChanges(state, new InputState());
        WriteStrips(top, bottom);
        WriteScreen(screen);
        _ops.Write((byte)InputOp.Previous);
        WriteBits(_ops, state.KeysBefore);
        WriteBits(_ops, state.MouseButtonsBefore);
        WriteBits(_ops, state.PadButtonsBefore);
        var controls = state.VirtualControls;
        // The count goes before the entries, so the controls are walked once to count and once to
        // write, with the same condition in both.
        var before = 0;
        foreach (var c in controls)
            if (c.HasButtonBefore) before++;
        _ops.Write7BitEncodedInt(before);
        foreach (var c in controls)
        {
            if (!c.HasButtonBefore) continue;
            _ops.Write(c.Name);
            _ops.Write(c.HeldBefore);
        }
        // Only the opening state carries the cursor lock; WriteChanges does not write it.
        _ops.Write(state.CursorLocked);
        _ops.Write((byte)InputOp.End);
        _frame.WriteTo(_stream);
        // Cutting the length to 0 also brings the write position back to 0, so the next frame
        // reuses the buffer from its start.
        _frame.SetLength(0);
        _last.CopyFrom(state, withPrevious: false);
    }

    /// <summary>A frame: the events noted since the frame before, the taps since, then the events the taps brought.</summary>
    public void Frame(float delta, InputState state, List<Vector2> taps, float top, float bottom, Vector2 screen, List<ReplayEvent> events, List<ReplayEvent> afterTaps)
    {
        // Order carries meaning: the decoder places an event by how many taps it has read, so
        // these must come before the taps and afterTaps after them.
        WriteEvents(events);
        WriteStrips(top, bottom);
        WriteScreen(screen);
        if (BitConverter.SingleToInt32Bits(delta) != BitConverter.SingleToInt32Bits(_lastDelta))
        {
            _ops.Write((byte)InputOp.Delta);
            _ops.Write(delta);
            _lastDelta = delta;
        }
        foreach (var tap in taps)
        {
            _ops.Write((byte)InputOp.Tap);
            WriteVector(tap);
        }
        WriteEvents(afterTaps);
        WriteChanges(state, _last);
        // Taken after the comparison; copying earlier would make every frame look unchanged.
        _last.CopyFrom(state, withPrevious: false);
        // An empty buffer means no instruction was needed. Three such frames followed by a key
        // press become Idle, 3, then the key's instruction and End.
        if (_frame.Length == 0)
        {
            _idle++;
            return;
        }
        // The idle frames came before this one, so their run must enter the stream first.
        FlushIdle();
        _ops.Write((byte)InputOp.End);
        _frame.WriteTo(_stream);
        _frame.SetLength(0);
    }

    public byte[] Finish()
    {
        // Without this, unchanged frames at the end of the recording would be missing. The count
        // is reset, so finishing again adds nothing.
        FlushIdle();
        return _stream.ToArray();
    }

    private void WriteEvents(List<ReplayEvent> events)
    {
        foreach (var e in events)
        {
            _ops.Write((byte)InputOp.Event);
            _ops.Write(e.Kind);
            _ops.Write(e.Detail);
        }
    }

    private void WriteStrips(float top, float bottom)
    {
        // Both strips are written if either changes, since the decoder reads them as a pair. They
        // start at 0 on both sides.
        if (Same(top, _lastTop) && Same(bottom, _lastBottom)) return;
        _ops.Write((byte)InputOp.ReservedStrips);
        _ops.Write(top);
        _ops.Write(bottom);
        _lastTop = top;
        _lastBottom = bottom;
    }

    private void WriteScreen(Vector2 screen)
    {
        if (Same(screen.X, _lastScreen.X) && Same(screen.Y, _lastScreen.Y)) return;
        _ops.Write((byte)InputOp.ScreenSize);
        WriteVector(screen);
        _lastScreen = screen;
    }

    private void FlushIdle()
    {
        if (_idle == 0) return;
        _out.Write((byte)InputOp.Idle);
        _out.Write7BitEncodedInt(_idle);
        _idle = 0;
    }

    /// <summary>
    /// Writes an instruction for each difference between the two states. Everything goes to the
    /// frame buffer, so equal states leave it untouched and Frame can count the frame as idle.
    /// </summary>
    private void WriteChanges(InputState now, InputState before)
    {
        Buttons(InputOp.Key, now.Keys, before.Keys);
        Buttons(InputOp.Mouse, now.MouseButtons, before.MouseButtons);
        Buttons(InputOp.Pad, now.PadButtons, before.PadButtons);
        for (var i = 0; i < now.PadAxes.Length; i++)
        {
            if (Same(now.PadAxes[i], before.PadAxes[i])) continue;
            _ops.Write((byte)InputOp.PadAxis);
            _ops.Write7BitEncodedInt(i);
            _ops.Write(now.PadAxes[i]);
        }
        if (now.Pointer != before.Pointer)
        {
            _ops.Write((byte)InputOp.Pointer);
            // A flag tells whether a position follows; a pointer that went away is the flag alone.
            _ops.Write(now.Pointer.HasValue);
            if (now.Pointer is { } p) WriteVector(p);
        }
        if (now.MouseDelta != before.MouseDelta)
        {
            _ops.Write((byte)InputOp.MouseDelta);
            WriteVector(now.MouseDelta);
        }
        if (!Same(now.MouseWheel, before.MouseWheel))
        {
            _ops.Write((byte)InputOp.Wheel);
            _ops.Write(now.MouseWheel);
        }
        if (!now.Typed.Equals(before.Typed))
        {
            _ops.Write((byte)InputOp.Typed);
            _ops.Write(now.Typed.ToString());
        }
        if (now.WindowFocused != before.WindowFocused)
        {
            _ops.Write((byte)InputOp.Focus);
            _ops.Write(now.WindowFocused);
        }
        if (now.TouchCount != before.TouchCount)
        {
            _ops.Write((byte)InputOp.Touches);
            _ops.Write7BitEncodedInt(now.TouchCount);
        }
        if (now.LastDevice != _lastDevice)
        {
            _ops.Write((byte)InputOp.Device);
            _ops.Write((byte)now.LastDevice);
            _lastDevice = now.LastDevice;
        }
        // First pass: controls that have an axis or button now, each compared with its counterpart
        // in the earlier state.
        var current = now.VirtualControls;
        for (var i = 0; i < current.Count; i++)
        {
            var c = current[i];
            if (!c.HasAxis && !c.HasButton) continue;
            var was = before.Counterpart(now, i);
            // An axis that has just appeared is written even at 0, because having an axis at 0
            // differs from having none.
            if (c.HasAxis && !(was.HasAxis && Same(was.Axis, c.Axis)))
            {
                WriteNamed(InputOp.VirtualAxis, c.Name);
                _ops.Write(c.Axis);
            }
            if (c.HasButton && was.Held != c.Held)
            {
                WriteNamed(InputOp.VirtualButton, c.Name);
                _ops.Write(c.Held);
            }
        }
        // Second pass: what the earlier state had and the current one lacks, which the first pass
        // skips.
        var previous = before.VirtualControls;
        for (var i = 0; i < previous.Count; i++)
        {
            var b = previous[i];
            if (!b.HasAxis && !(b.HasButton && b.Held)) continue;
            var c = now.Counterpart(before, i);
            if (b.HasAxis && !c.HasAxis) WriteNamed(InputOp.VirtualAxisGone, b.Name);
            // A lost button has no instruction of its own: if it was held it is written as
            // released, and if it was up there is nothing to tell.
            if (b.HasButton && b.Held && !c.HasButton)
            {
                WriteNamed(InputOp.VirtualButton, b.Name);
                _ops.Write(false);
            }
        }
    }

    /// <summary>
    /// Writes the index and new value of each button that changed; the two arrays are expected to
    /// have the same length.
    /// </summary>
    private void Buttons(InputOp op, bool[] now, bool[] before)
    {
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] == before[i]) continue;
            _ops.Write((byte)op);
            _ops.Write7BitEncodedInt(i);
            _ops.Write(now[i]);
        }
    }

    /// <summary>
    /// Writes the instruction and the name's index; the caller adds the value, if the instruction
    /// has one. A name met for the first time is preceded by a Name instruction, and the decoder
    /// appends it to its list, so the first gets 0 and the second 1 on both sides.
    /// </summary>
    private void WriteNamed(InputOp op, string name)
    {
        if (!_names.TryGetValue(name, out var index))
        {
            index = _names.Count;
            _names.Add(name, index);
            _ops.Write((byte)InputOp.Name);
            _ops.Write(name);
        }
        _ops.Write((byte)op);
        _ops.Write7BitEncodedInt(index);
    }

    private void WriteVector(Vector2 v)
    {
        _ops.Write(v.X);
        _ops.Write(v.Y);
    }

    /// <summary>
    /// The length goes first so that the decoder can refuse a stream whose button layout differs
    /// from its own.
    /// </summary>
    private static void WriteBits(BinaryWriter w, bool[] bits)
    {
        w.Write7BitEncodedInt(bits.Length);
        foreach (var b in bits) w.Write(b);
    }

    // Bit for bit, so that a replay never rounds what the game saw.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
