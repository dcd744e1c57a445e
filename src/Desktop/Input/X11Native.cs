/*
 * Binds the native calls and memory offsets with which RawMouseButtons reads raw events. A
 * connection goes through OpenDisplay, QueryExtension, QueryVersion, SelectEvents and Flush, then
 * repeats Pending, NextEvent, GetEventData and FreeEventData until CloseDisplay. The libraries are
 * looked up when a function is first called, so a missing one throws then.
 */
using System.Runtime.InteropServices;

namespace DeadCount.Desktop.Input;

/// <summary>The few Xlib and XInput2 calls that reading raw mouse buttons needs (64-bit Linux layouts).</summary>
internal static unsafe partial class X11Native
{
    public const int GenericEvent = 35;
    /// <summary>
    /// The raw event numbers are also bit positions in EventMask.Mask: 15 is bit 7 of byte 1, and
    /// 16 is bit 0 of byte 2.
    /// </summary>
    public const int RawButtonPress = 15;
    public const int RawButtonRelease = 16;
    public const int AllMasterDevices = 1;

    /// <summary>An XEvent is a union of 24 longs.</summary>
    public const int EventSize = 24 * 8;

    // XGenericEventCookie: type, serial, send_event, display, extension, evtype, cookie, data.
    public const int CookieExtension = 32;
    public const int CookieEvType = 36;
    /// <summary>
    /// The 4-byte cookie at 40 is followed by 4 bytes of padding, since a pointer is aligned to 8.
    /// </summary>
    public const int CookieData = 48;

    // XIRawEvent: type, serial, send_event, display, extension, evtype, time, deviceid, sourceid, detail.
    public const int RawDetail = 56;

    /// <summary>
    /// Native code reads this by address, so the order and sizes must hold: two 4-byte ints, then
    /// the pointer at offset 8. MaskLength counts the bytes at Mask.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    public static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    public static partial int CloseDisplay(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    public static partial nuint DefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    public static partial int Flush(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XPending")]
    public static partial int Pending(nint display);

    /// <summary>
    /// Blocks while the queue is empty, hence the check of Pending first.
    /// </summary>
    [LibraryImport("libX11.so.6", EntryPoint = "XNextEvent")]
    public static partial int NextEvent(nint display, byte* xEvent);

    /// <summary>
    /// Nonzero means data was fetched for the cookie, which the caller must then release with
    /// FreeEventData.
    /// </summary>
    [LibraryImport("libX11.so.6", EntryPoint = "XGetEventData")]
    public static partial int GetEventData(nint display, byte* cookie);

    [LibraryImport("libX11.so.6", EntryPoint = "XFreeEventData")]
    public static partial void FreeEventData(nint display, byte* cookie);

    [LibraryImport("libXi.so.6", EntryPoint = "XIQueryVersion")]
    public static partial int QueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6", EntryPoint = "XISelectEvents")]
    public static partial int SelectEvents(nint display, nuint window, EventMask* masks, int count);
}
