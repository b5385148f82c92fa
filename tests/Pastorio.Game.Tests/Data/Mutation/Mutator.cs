using System.Buffers.Binary;

namespace Pastorio.Game.Tests.Data.Mutation;

/// <summary>
/// Bounded, seeded mutation of sample files, as a fuzzer would mutate them: bit flips, random and boundary
/// bytes, boundary 32-bit integers (sizes, counts, offsets) and string length prefixes, deleted, repeated and
/// copied ranges and cuts.
/// Input <c>i</c> of a seed is always the same bytes, whatever ran before it, so one input can be replayed.
/// </summary>
internal static class Mutator
{
    private static readonly byte[] BoundaryBytes = [0x00, 0x01, 0x7F, 0x80, 0xFE, 0xFF];

    /// <summary>Length prefixes of strings (7-bit encoded): -1, the largest, 2^30 and one with a fifth byte too many.</summary>
    private static readonly byte[][] BoundaryPrefixes = [[0xFF, 0xFF, 0xFF, 0xFF, 0x0F], [0xFF, 0xFF, 0xFF, 0xFF, 0x07], [0x80, 0x80, 0x80, 0x80, 0x04], [0xFF, 0xFF, 0xFF, 0xFF, 0xFF]];

    private static readonly int[] BoundaryInts =
        [0, 1, 2, -1, -2, 0x7F, 0x80, 0xFF, 0x100, 0x7FFF, 0xFFFF, 0x10000, 0x40000000, 0x7FFFFFF0, int.MaxValue, int.MinValue, 0x60000000];

    /// <summary>
    /// The mutated copy of <paramref name="source"/> for input <paramref name="index"/> of <paramref name="seed"/>.
    /// Half of the mutations fall at or after <paramref name="hotStart"/> when it is given (an archive's directory).
    /// </summary>
    public static byte[] Mutate(byte[] source, int seed, int index, int? hotStart = null)
    {
        var random = new Random(HashCode.Combine(seed, index));
        var bytes = new List<byte>(source);
        var count = random.Next(4) switch { 0 or 1 => 1, 2 => 2, _ => random.Next(3, 6) };
        for (var m = 0; m < count && bytes.Count > 0; m++)
        {
            var at = hotStart is { } hot && hot < bytes.Count && random.Next(2) == 0 ? random.Next(hot, bytes.Count) : random.Next(bytes.Count);
            switch (random.Next(11))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes[at] = BoundaryBytes[random.Next(BoundaryBytes.Length)];
                    break;
                case 3:
                case 4:
                    {
                        Span<byte> value = stackalloc byte[4];
                        var choice = random.Next(BoundaryInts.Length + 1);
                        BinaryPrimitives.WriteInt32LittleEndian(value, choice == BoundaryInts.Length ? bytes.Count : BoundaryInts[choice]);
                        for (var k = 0; k < 4 && at + k < bytes.Count; k++) bytes[at + k] = value[k];
                        break;
                    }
                case 5:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 33), bytes.Count - at));
                    break;
                case 6:
                    {
                        var from = random.Next(bytes.Count);
                        var run = bytes.GetRange(from, Math.Min(random.Next(1, 65), bytes.Count - from));
                        bytes.InsertRange(at, run);
                        break;
                    }
                case 7:
                    {
                        var from = random.Next(bytes.Count);
                        var length = Math.Min(random.Next(1, 33), Math.Min(bytes.Count - from, bytes.Count - at));
                        var run = bytes.GetRange(from, length);
                        for (var k = 0; k < length; k++) bytes[at + k] = run[k];
                        break;
                    }
                case 8:
                    bytes[at] = (byte)(bytes[at] + random.Next(-16, 17));
                    break;
                case 9:
                    {
                        var prefix = BoundaryPrefixes[random.Next(BoundaryPrefixes.Length)];
                        if (random.Next(2) == 0) bytes.InsertRange(at, prefix);
                        else for (var k = 0; k < prefix.Length && at + k < bytes.Count; k++) bytes[at + k] = prefix[k];
                        break;
                    }
                default:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }

        return bytes.ToArray();
    }
}
