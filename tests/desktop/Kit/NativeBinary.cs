using System.Buffers.Binary;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;

namespace Marrowfen.Desktop.Tests;

/// <summary>Which systems a file of machine code runs on, read from its header as a loader reads it.</summary>
public static class NativeBinary
{
    /// <summary>This machine, in the words of <see cref="RunsOn"/>.</summary>
    public static string ThisMachine { get; } =
        $"{(OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux")} {RuntimeInformation.ProcessArchitecture}";

    private static readonly Dictionary<int, Architecture> ElfMachines =
        new() { [0x03] = Architecture.X86, [0x28] = Architecture.Arm, [0x3E] = Architecture.X64, [0xB7] = Architecture.Arm64 };

    private static readonly Dictionary<int, Architecture> PeMachines =
        new() { [0x14C] = Architecture.X86, [0x1C4] = Architecture.Arm, [0x8664] = Architecture.X64, [0xAA64] = Architecture.Arm64 };

    private static readonly Dictionary<int, Architecture> MachOMachines =
        new() { [0x01000007] = Architecture.X64, [0x0100000C] = Architecture.Arm64 };

    /// <summary>
    /// The systems that can load the file, such as "Linux X64"; none for a static library or WebAssembly, which no system loads
    /// from a folder; null for what is no machine code, managed assemblies included.
    /// </summary>
    public static string[]? RunsOn(string file)
    {
        using var stream = File.OpenRead(file);
        var header = new byte[64];
        var length = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        ReadOnlySpan<byte> start = header.AsSpan(0, length);
        if (start.StartsWith("\x7F"u8 + "ELF"u8) && length >= 20)
        {
            var bigEndian = start[5] == 2;
            var machine = bigEndian ? BinaryPrimitives.ReadUInt16BigEndian(start[18..]) : BinaryPrimitives.ReadUInt16LittleEndian(start[18..]);
            return [Name("Linux", ElfMachines, machine)];
        }

        if (start.StartsWith("MZ"u8))
        {
            stream.Position = 0;
            using var pe = new PEReader(stream, PEStreamOptions.LeaveOpen);
            return pe.HasMetadata ? null : [Name("Windows", PeMachines, (int)pe.PEHeaders.CoffHeader.Machine)];
        }

        if (length >= 8 && BinaryPrimitives.ReadUInt32LittleEndian(start) == 0xFEEDFACF)
            return [Name("macOS", MachOMachines, BinaryPrimitives.ReadInt32LittleEndian(start[4..]))];

        // A universal library holds one image for each processor, listed after its count.
        if (length >= 8 && BinaryPrimitives.ReadUInt32BigEndian(start) == 0xCAFEBABE)
            return [.. Enumerable.Range(0, Math.Min((int)BinaryPrimitives.ReadUInt32BigEndian(start[4..]), (length - 8) / 20))
                .Select(image => Name("macOS", MachOMachines, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(8 + 20 * image))))];

        return start.StartsWith("!<arch>\n"u8) || start.StartsWith("\0asm"u8) ? [] : null;
    }

    private static string Name(string system, Dictionary<int, Architecture> machines, int machine) =>
        $"{system} {(machines.TryGetValue(machine, out var architecture) ? architecture.ToString() : $"machine 0x{machine:X}")}";
}
