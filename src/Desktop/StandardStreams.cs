using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Dodirov.Desktop;

/// <summary>
/// Keeps the program off standard output and standard error where they were closed when it started, as some launchers start
/// programs: the runtime's own first files then take their numbers, and what was written there would go into those.
/// </summary>
internal static partial class StandardStreams
{
    private const int GetDescriptorFlags = 1;
    private const int CloseOnExec = 1;

    /// <summary>Whether the program was started with no standard output, where an answer asked for can't go.</summary>
    public static bool IsOutputClosed { get; private set; }

    /// <summary>
    /// Standard output, as a writer that fails on every write that the system refuses. The console's own takes a pipe whose
    /// reader has gone for one that has read all it wanted, and drops the rest untold.
    /// </summary>
    public static TextWriter OpenOutput() =>
        new StreamWriter(
            OperatingSystem.IsWindows()
                ? Console.OpenStandardOutput()
                : new FileStream(new SafeFileHandle(1, ownsHandle: false), FileAccess.Write, bufferSize: 0),
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)
        );

    /// <summary>Sends what goes to a stream that the program was not started with nowhere.</summary>
    public static void KeepToInherited()
    {
        if (OperatingSystem.IsWindows())
            return;
        IsOutputClosed = !IsInherited(1);
        if (IsOutputClosed)
            Console.SetOut(TextWriter.Null);
        if (!IsInherited(2))
            Console.SetError(TextWriter.Null);
    }

    /// <summary>
    /// A descriptor that the program was started with does not close on a new program's start, or it would not have been
    /// passed on; every one that the runtime opens does.
    /// </summary>
    private static bool IsInherited(int descriptor) =>
        Flags(descriptor, GetDescriptorFlags) is >= 0 and var flags && (flags & CloseOnExec) == 0;

    [LibraryImport("libc", EntryPoint = "fcntl")]
    private static partial int Flags(int descriptor, int command);
}
