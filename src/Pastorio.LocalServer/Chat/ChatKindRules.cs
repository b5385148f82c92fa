namespace Pastorio.LocalServer.Chat;

/// <summary>The figures of the game server's chat kinds: the colours a purchase gives, their price, the megaphone's text and its refusal.</summary>
public static class ChatKindRules
{
    /// <summary>The colours a purchase may give, in the order purchases go through them.</summary>
    public static readonly int[] PurchasableTextTypes = [10101, 10102, 10103, 10104, 10105];

    /// <summary>The premium currency a new text colour costs.</summary>
    public const int TextTypePrice = 30;

    /// <summary>The longest megaphone text, in characters, once unescaped.</summary>
    public const int MaxMegaphoneLength = 200;

    /// <summary>The megaphone reply's error when the player holds no megaphone.</summary>
    public const int NoMegaphone = 330;
}
