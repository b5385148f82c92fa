/*
 * Read loads a fixture from the test output folder and passes its text to Parse, which walks each
 * line from left to right and collects the bytes in order.
 */
using System.Text;

namespace Pastorio.Game.Tests.Data;

/// <summary>
/// Reads the annotated byte files of the fixtures folder: hexadecimal byte pairs and "quoted ASCII",
/// with '#' comments to the end of the line.
/// </summary>
internal static class HexFixture
{
    public static byte[] Read(string fileName)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Data", "Fixtures", fileName);
        return Parse(File.ReadAllText(path));
    }

    public static byte[] Parse(string text)
    {
        var bytes = new List<byte>();
        foreach (var rawLine in text.Split('\n'))
        {
            var line = rawLine;
            var i = 0;
            while (i < line.Length)
            {
                var c = line[i];
                if (c == '#')
                {
                    break;
                }

                if (char.IsWhiteSpace(c))
                {
                    i++;
                    continue;
                }

                if (c == '"')
                {
                    // The closing quote must be on the same line, otherwise the slice throws. A
                    // '#' inside quotes is text, not a comment.
                    var end = line.IndexOf('"', i + 1);
                    bytes.AddRange(Encoding.ASCII.GetBytes(line[(i + 1)..end]));
                    i = end + 1;
                    continue;
                }

                // The two digits must be adjacent: 4F gives 79, while a lone digit throws.
                bytes.Add(Convert.ToByte(line.Substring(i, 2), 16));
                i += 2;
            }
        }

        return bytes.ToArray();
    }
}
