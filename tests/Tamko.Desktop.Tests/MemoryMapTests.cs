/*
 * Checks MemoryMap.MappingKind, which gives the kind of memory a line of a Linux smaps listing
 * opens, or null for a detail line such as "Rss:" that belongs to the mapping above it.
 */
using Tamko.Desktop.Bench;

namespace Tamko.Desktop.Tests;

public sealed class MemoryMapTests
{
    /// <summary>
    /// Unnamed rw-p mappings are told apart by their start: 7f682c000000 is a multiple of 64 MiB
    /// (0x4000000), as glibc's malloc arenas are, and counts as CHeaps, while 7f682c042000 with the
    /// same end is Anonymous.
    /// </summary>
    [Theory]
    [InlineData("7f68ece00000-7f68f357c000 r-xp 00000000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", MemoryMap.Files)]
    [InlineData("55f3a8483000-55f3a9d4a000 rw-p 00000000 00:00 0                          [heap]", MemoryMap.CHeaps)]
    [InlineData("7f682c000000-7f682c7fa000 rw-p 00000000 00:00 0 ", MemoryMap.CHeaps)]
    [InlineData("7f682c042000-7f682c7fa000 rw-p 00000000 00:00 0 ", MemoryMap.Anonymous)]
    [InlineData("7f6942800000-7f69440fd000 rw-p 00000000 00:00 0 ", MemoryMap.Anonymous)]
    [InlineData("7f69100ae000-7f691046e000 rw-s 00000000 00:01 5 /SYSV00000000 (deleted)", MemoryMap.Shared)]
    [InlineData("7f7518a60000-7f75195ac000 rw-s 00000000 00:01 7 /memfd:doublemapper (deleted)", MemoryMap.Shared)]
    [InlineData("7ffd1c000000-7ffd1c021000 rw-p 00000000 00:00 0                          [stack]", MemoryMap.Stacks)]
    [InlineData("Rss:                 120 kB", null)]
    [InlineData("VmFlags: rd wr mr mw me ac sd", null)]
    public void A_mapping_is_told_by_its_header_line(string line, string? kind)
        => Assert.Equal(kind, MemoryMap.MappingKind(line));
}
