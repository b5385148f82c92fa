using System.Text.Json;

namespace Pastorio.Game.Tests.Platform;

/// <summary>A scene object that keeps every module reply sent to its "OnReply" method.</summary>
internal sealed class ReplyProbe : Behaviour
{
    public List<string> Replies { get; } = [];

    public void OnReply(string text) => Replies.Add(text);

    public JsonElement Last
    {
        get
        {
            using var doc = JsonDocument.Parse(Replies[^1]);
            return doc.RootElement.Clone();
        }
    }

    public static ReplyProbe Create(string name = "Probe") => new GameObject(name).AddComponent<ReplyProbe>();
}
