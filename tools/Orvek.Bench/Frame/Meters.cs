using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Orvek.Bench;

/// <summary>What the process has used up to a moment, or between two. Times are in milliseconds.</summary>
/// <param name="Wall">Real time.</param>
/// <param name="Cpu">The processor time of all threads.</param>
/// <param name="MainCpu">That of the calling thread; known only on Linux.</param>
/// <param name="Compiling">How long the calling thread has waited for code to be compiled.</param>
/// <param name="Collecting">How long the garbage collector has paused it.</param>
internal readonly record struct Meters(double Wall, double Cpu, double MainCpu, double Compiling, double Collecting)
{
    private const int ThreadClock = 3;

    public static Meters Now =>
        new(
            Stopwatch.GetElapsedTime(0).TotalMilliseconds,
            Environment.CpuUsage.TotalTime.TotalMilliseconds,
            OperatingSystem.IsLinux() && clock_gettime(ThreadClock, out var time) == 0
                ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
                : double.NaN,
            JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds,
            GC.GetTotalPauseDuration().TotalMilliseconds
        );

    public static Meters operator -(Meters a, Meters b) =>
        new(
            a.Wall - b.Wall,
            a.Cpu - b.Cpu,
            a.MainCpu - b.MainCpu,
            a.Compiling - b.Compiling,
            a.Collecting - b.Collecting
        );

    public override string ToString() =>
        $"{Wall:0} ms; main thread {MainCpu:0}, compiling {Compiling:0}, collecting {Collecting:0}, all threads {Cpu:0}";

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out KernelTime time);

    /// <summary>A reading of a clock, as <c>clock_gettime</c> fills it in.</summary>
    private readonly record struct KernelTime(long Seconds, long Nanoseconds);
}
