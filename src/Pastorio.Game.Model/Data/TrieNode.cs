namespace Pastorio.Data;

/// <summary>One node of the prohibited-word trie.</summary>
public sealed class TrieNode
{
    public Dictionary<char, TrieNode> Children { get; } = new();

    /// <summary>True when the path from the root to this node spells a whole prohibited word.</summary>
    public bool IsEndOfWord { get; set; }
}
