/*
 * Starts an Xvfb server for a test, works it and reads it back. Keys, clicks and window searches
 * go through xdotool processes, the layout through setxkbmap, and the pointer check and close
 * request through short libX11 connections, all aimed at the display in Name. Pictures skip the X
 * protocol: they are decoded from the frame buffer file that Xvfb keeps in the given folder, so
 * that folder must outlast this object.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvek.Desktop.Tests;

/// <summary>An X server of its own, whose keyboard and mouse a test works and whose pixels it reads.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int GrabAsynchronously = 1;
    private const int AlreadyGrabbed = 1;

    private readonly Process server;
    private readonly string frameFile;

    public VirtualDisplay(string folder, int width, int height)
    {
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            $"{width}x{height}x24",
            "-fbdir",
            folder,
            "-nolisten",
            "tcp",
            "-noreset",
        ];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        // With -displayfd 1 the server picks a free display number and prints it once it is ready,
        // so this read both learns the number and waits for the start.
        Name = $":{server.StandardOutput.ReadLine()}";
        frameFile = Path.Combine(folder, "Xvfb_screen0");
    }

    public string Name { get; }

    /// <summary>Runs xdotool and gives what it printed.</summary>
    public string Do(string command)
    {
        var start = new ProcessStartInfo("xdotool", command)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name },
        };
        using var tool = Process.Start(start)!;
        // Reading to the end comes before waiting: a tool that filled the pipe would otherwise
        // block, and the wait with it.
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>Gives the keyboard the layout of a country, such as "fr".</summary>
    public void UseLayout(string layout)
    {
        using var tool = Process.Start("setxkbmap", ["-display", Name, layout]);
        tool.WaitForExit();
    }

    /// <summary>The screen, from the server's frame buffer: an XWD picture with rows of blue, green, red and a spare byte.</summary>
    public Snapshot Look()
    {
        var file = File.ReadAllBytes(frameFile);
        // The XWD header is a row of big-endian 32-bit words. The pixels start after the header,
        // whose size is word 0, and a colour table of 12 bytes for each of the entries counted in
        // word 19.
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4 * index));
        var (width, height, stride, start) = (Field(4), Field(5), Field(12), Field(0) + 12 * Field(19));

        var pixels = new uint[width * height];
        // The file's rows run from the top down, the snapshot's from the bottom up. At 960x540,
        // pixel 0 comes from file row 539 and pixel 960 from row 538.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = Color
                .Hex(BitConverter.ToUInt32(file, start + (height - 1 - i / width) * stride + 4 * (i % width)))
                .Packed;
        return new Snapshot(width, height, pixels);
    }

    /// <summary>Whether a program holds the pointer, so that no other can have it.</summary>
    public bool IsPointerCaptured()
    {
        var display = XOpenDisplay(Name);
        // The answer comes from trying to grab the pointer. If the try succeeds, closing the
        // connection gives the pointer back.
        var answer = XGrabPointer(
            display,
            XDefaultRootWindow(display),
            0,
            0,
            GrabAsynchronously,
            GrabAsynchronously,
            0,
            0,
            0
        );
        XCloseDisplay(display);
        return answer == AlreadyGrabbed;
    }

    /// <summary>Sends what a window manager sends when its close button is clicked.</summary>
    public void AskToClose(string window)
    {
        var display = XOpenDisplay(Name);
        // An XEvent fills 24 longs on 64-bit Linux. For a client message, slot 0 is the type, 4
        // the window, 5 the message type, 6 the format in bits and 7 the first datum.
        var message = new long[24];
        (message[0], message[4], message[6]) = (ClientMessage, long.Parse(window), 32);
        (message[5], message[7]) = (
            XInternAtom(display, "WM_PROTOCOLS", 0),
            XInternAtom(display, "WM_DELETE_WINDOW", 0)
        );
        XSendEvent(display, message[4], 0, 0, message);
        // Closing the connection also flushes it, which is what gets the queued event to the
        // server.
        XCloseDisplay(display);
    }

    public void Dispose()
    {
        // Kill returns before the process is gone, so the wait keeps the caller from deleting the
        // folder under a running server.
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport(X11)]
    private static extern long XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern int XGrabPointer(
        nint display,
        long window,
        int ownerEvents,
        uint mask,
        int pointerMode,
        int keyboardMode,
        long confineTo,
        long cursor,
        long time
    );

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
