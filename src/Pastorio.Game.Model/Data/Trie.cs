namespace Pastorio.Data;

/// <summary>
/// The prohibited words, lower-cased, as a trie: a search costs the text's length times the longest
/// word, however many words there are.
/// </summary>
public sealed class Trie
{
    public TrieNode root { get; } = new();

    public void Insert(string word)
    {
        if (string.IsNullOrEmpty(word))
        {
            return;
        }

        var node = root;
        foreach (var c in word.ToLowerInvariant())
        {
            if (!node.Children.TryGetValue(c, out var child))
            {
                child = new TrieNode();
                node.Children.Add(c, child);
            }

            node = child;
        }

        node.IsEndOfWord = true;
    }

    /// <summary>
    /// The shortest prohibited word that starts at the leftmost position where any word starts, as it
    /// stands in the lower-cased text; null when the text holds none.
    /// </summary>
    public string? Search(string text)
    {
        var lower = text.ToLowerInvariant();
        for (var start = 0; start < lower.Length; start++)
        {
            var node = root;
            for (var i = start; i < lower.Length; i++)
            {
                if (!node.Children.TryGetValue(lower[i], out node))
                {
                    break;
                }

                if (node.IsEndOfWord)
                {
                    return lower.Substring(start, i - start + 1);
                }
            }
        }

        return null;
    }
}
